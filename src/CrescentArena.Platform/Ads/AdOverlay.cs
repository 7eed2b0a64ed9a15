using System.Globalization;
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Platform.UI.OverlayParts;

namespace CrescentArena.Platform.Ads;

/// <summary>
/// The shown ad: a modal canvas over everything, kept across scene loads, with the ad's card, a bar
/// and a number counting down in real time, a call to action and a close button (Escape too). An
/// interstitial's buttons wake when the count ends; a rewarded video's work at once, and only a video watched to
/// the end earns its reward.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int SortOrder = 10_000;

    private static readonly Vector4 Dim = new(0.02f, 0.03f, 0.06f, 0.94f);
    private static readonly Vector4 Accept = new(0.13f, 0.59f, 0.47f, 1f);

    private AdNetwork _network = null!;
    private Ad _ad = null!;
    private float _elapsed;
    private bool _countdownEnded;
    private string _rewardIn = "{0}";
    private bool _mirrored;

    /// <summary>The close button; asleep during an interstitial's countdown.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The ad's call to action: following it raises the leaving-application event and closes the ad, when it can be closed.</summary>
    public Button ActionButton { get; private set; } = null!;

    /// <summary>
    /// Whole seconds left on the count: on an interstitial's close button until it wakes, above the
    /// bar of a rewarded video until the reward is earned.
    /// </summary>
    public Text Countdown { get; private set; } = null!;

    /// <summary>The bar that fills as the count runs.</summary>
    public Image Progress { get; private set; } = null!;

    /// <summary>True once the count has run out: a rewarded video has earned its reward.</summary>
    public bool CountdownEnded => _countdownEnded;

    /// <summary>The ad this overlay shows.</summary>
    public Ad Ad => _ad;

    /// <summary>Builds the overlay for an ad and puts it on top of the window.</summary>
    internal static AdOverlay Show(Engine engine, AdNetwork network, Ad ad, AdCreative? creative)
    {
        var root = new GameObject("AdOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.Modal = true;
        var overlay = root.AddComponent<AdOverlay>();
        overlay._network = network;
        overlay._ad = ad;
        overlay._mirrored = engine.Ui.RightToLeft;
        overlay.Build(root, creative ?? new AdCreative("", "", "", "Ad", null));
        engine.Spawn(root);
        engine.KeepAcrossLoads(root);
        return overlay;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var length = _ad.CountdownSeconds;
        _elapsed += Engine.Time.UnscaledDeltaTime;
        Progress.FillAmount = length > 0f ? _elapsed / length : 1f;
        Progress.FillOrigin = Engine.Ui.RightToLeft ? FillOrigin.Right : FillOrigin.Left;
        var left = (int)MathF.Ceiling(MathF.Max(0f, length - _elapsed));
        var seconds = left.ToString(CultureInfo.InvariantCulture);
        if (_ad.ClosableEarly)
            Countdown.Value = left > 0 ? string.Format(CultureInfo.InvariantCulture, _rewardIn, seconds) : "";
        else
            Countdown.Value = left > 0 ? seconds : "×";
        if (_countdownEnded || _elapsed < length)
            return;
        _countdownEnded = true;
        CloseButton.Interactable = true;
        ActionButton.Interactable = true;
        _network.CountdownEnded(_ad);
    }

    private void Build(GameObject root, AdCreative creative)
    {
        var backdrop = Node("Backdrop", root, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        backdrop.GetComponent<RectTransform>()!.Stretch();
        backdrop.AddComponent<Image>().Color = Dim;

        var card = Node("Card", root, UiAnchor.Center, Vector2.Zero, new Vector2(860f, 500f));
        var cardImage = Panel(card, CardColor, 24f);
        cardImage.BorderColor = Gold;
        cardImage.BorderWidth = 2f;

        var label = Node("AdLabel", card, UiAnchor.TopLeft, new Vector2(24f, 22f), new Vector2(64f, 32f));
        Panel(label, Gold, 8f).RaycastTarget = false;
        Label(label, "Text", creative.AdLabel, Vector2.Zero, new Vector2(64f, 32f), 18f, CardColor, UiAnchor.Center, bold: true);

        var picture = Node("Picture", card, UiAnchor.Left, new Vector2(50f, 0f), new Vector2(280f, 280f));
        var image = picture.AddComponent<Image>();
        image.Sprite = creative.Picture;
        image.Color = creative.Picture is null ? Vector4.Zero : Vector4.One;
        image.RaycastTarget = false;

        var text = Node("Text", card, UiAnchor.Right, new Vector2(-40f, -4f), new Vector2(460f, 300f));
        Label(text, "Title", creative.Title, new Vector2(0f, 0f), new Vector2(460f, 110f), 40f, Gold, UiAnchor.TopLeft, bold: true);
        Label(text, "Body", creative.Body, new Vector2(0f, 110f), new Vector2(460f, 150f), 24f, Muted, UiAnchor.TopLeft);

        var action = Node("Action", card, UiAnchor.BottomRight, new Vector2(-40f, -48f), new Vector2(320f, 64f));
        Panel(action, Accept, 14f).BorderColor = new Vector4(1f, 1f, 1f, 0.3f);
        ActionButton = action.AddComponent<Button>();
        ActionButton.Interactable = _ad.ClosableEarly;
        ActionButton.OnClick += Follow;
        Label(action, "Caption", creative.CallToAction, Vector2.Zero, new Vector2(320f, 64f), 26f, Light, UiAnchor.Center, bold: true);

        // Wide enough that the key's badge in its corner leaves the mark in its middle clear.
        var close = Node("Close", card, UiAnchor.TopRight, new Vector2(-20f, 20f), new Vector2(132f, 56f));
        var pill = Panel(close, new Vector4(0.2f, 0.23f, 0.33f, 1f), 28f);
        pill.BorderColor = Light with { W = 0.6f };
        pill.BorderWidth = 2f;
        CloseButton = close.AddComponent<Button>();
        CloseButton.Interactable = _ad.ClosableEarly;
        CloseButton.Shortcut = Key.Escape;
        CloseButton.OnClick += Close;
        var mark = Label(close, "Mark", _ad.ClosableEarly ? "×" : "", Vector2.Zero, new Vector2(132f, 56f), 30f, Light, UiAnchor.Center, bold: true);
        _rewardIn = creative.RewardIn;
        Countdown = _ad.ClosableEarly
            ? Label(card, "Count", "", new Vector2(40f, -30f), new Vector2(420f, 36f), 22f, Gold, UiAnchor.BottomLeft, bold: true)
            : mark;

        var bar = Node("Bar", card, UiAnchor.Bottom, new Vector2(0f, -14f), new Vector2(800f, 8f));
        Panel(bar, new Vector4(0f, 0f, 0f, 0.5f), 4f).RaycastTarget = false;
        var fill = Node("Fill", bar, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.Stretch();
        Progress = Panel(fill, Gold, 4f);
        Progress.FillMethod = FillMethod.Horizontal;
        Progress.FillAmount = 0f;
        Progress.RaycastTarget = false;
    }

    private void Follow()
    {
        if (!ActionButton.Interactable)
            return;
        _network.LeftApplication(_ad);
        Close();
    }

    private void Close()
    {
        if (!CloseButton.Interactable)
            return;
        Engine.Destroy(GameObject);
        _network.Close(_ad);
    }

    // In a right-to-left language the card reads from the right: picture, label and count swap sides
    // with the text, the action and the close button.
    private GameObject Node(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        OverlayParts.Node(name, parent, anchor, position, size, _mirrored);

    private Text Label(GameObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Vector4 color, Vector2 anchor, bool bold = false) =>
        OverlayParts.Label(parent, name, value, position, size, fontSize, color, anchor, bold, _mirrored);
}
