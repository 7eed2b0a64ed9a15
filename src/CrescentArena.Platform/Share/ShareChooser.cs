using System.Globalization;
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Share;

/// <summary>
/// The in-game share chooser: a modal card over everything with the file's name and what can be done
/// with it (open it, show it in its folder, copy its path). Opening the file or its folder hands it to
/// another program and closes the chooser; a copied path or a failure is said on the card, which stays
/// (across scene loads too) until closed.
/// </summary>
public sealed class ShareChooser : Behaviour
{
    /// <summary>Above the game's canvases, below an ad's overlay.</summary>
    public const int SortOrder = 9_000;

    private static readonly Vector4 Dim = new(0.02f, 0.03f, 0.06f, 0.8f);
    private static readonly Vector4 CardColor = new(0.09f, 0.11f, 0.18f, 1f);
    private static readonly Vector4 Gold = new(0.95f, 0.75f, 0.31f, 1f);
    private static readonly Vector4 Light = new(0.94f, 0.95f, 0.97f, 1f);
    private static readonly Vector4 Muted = new(0.67f, 0.7f, 0.78f, 1f);
    private static readonly Vector4 ButtonColor = new(0.17f, 0.21f, 0.31f, 1f);
    private static readonly Vector4 Failure = new(1f, 0.55f, 0.5f, 1f);

    private ShareSheet _sheet = null!;
    private IShareActions _actions = null!;
    private ShareLabels _labels = null!;

    /// <summary>The file offered.</summary>
    public string FilePath { get; private set; } = "";

    public Button OpenButton { get; private set; } = null!;

    public Button ShowInFolderButton { get; private set; } = null!;

    public Button CopyPathButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>What the last choice did.</summary>
    public Text Status { get; private set; } = null!;

    internal static ShareChooser Show(Engine engine, ShareSheet sheet, IShareActions actions, string path)
    {
        var root = new GameObject("ShareChooser");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.Modal = true;
        var chooser = root.AddComponent<ShareChooser>();
        chooser._sheet = sheet;
        chooser._actions = actions;
        chooser._labels = sheet.Labels;
        chooser.FilePath = path;
        chooser.Build(root);
        engine.Spawn(root);
        engine.KeepAcrossLoads(root);
        return chooser;
    }

    /// <summary>Closes the chooser.</summary>
    public void Close()
    {
        if (IsDestroyed)
            return;
        Engine.Destroy(GameObject);
        _sheet.Closed(this);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => _sheet.Closed(this);

    // Opening hands the file to another program: the chooser has done its work.
    private void HandOver(Func<string, string?> action)
    {
        if (action(FilePath) is { } problem)
            Say(string.Format(CultureInfo.InvariantCulture, _labels.Failed, problem), Failure);
        else
            Close();
    }

    private void CopyPath()
    {
        if (_actions.CopyPath(FilePath) is { } problem)
            Say(string.Format(CultureInfo.InvariantCulture, _labels.Failed, problem), Failure);
        else
            Say(_labels.Copied, Muted);
    }

    private void Say(string what, Vector4 color)
    {
        Status.Value = what;
        Status.Color = color;
    }

    private void Build(GameObject root)
    {
        var backdrop = Node("Backdrop", root, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        backdrop.GetComponent<RectTransform>()!.Stretch();
        backdrop.AddComponent<Image>().Color = Dim;

        var card = Node("Card", root, UiAnchor.Center, Vector2.Zero, new Vector2(640f, 420f));
        var cardImage = Panel(card, CardColor, 24f);
        cardImage.BorderColor = Gold;
        cardImage.BorderWidth = 2f;
        var column = card.AddComponent<Column>();
        column.Padding = UiPadding.All(24);
        column.Spacing = 12;

        Label(card, "Title", _labels.Title, new Vector2(592f, 44f), 30f, Gold, bold: true);
        Label(card, "FileName", Path.GetFileName(FilePath), new Vector2(592f, 30f), 20f, Muted).Direction = TextDirection.LeftToRight;
        OpenButton = Choice(card, "OpenButton", _labels.Open, Key.Enter, () => HandOver(_actions.Open));
        ShowInFolderButton = Choice(card, "ShowInFolderButton", _labels.ShowInFolder, Key.None, () => HandOver(_actions.ShowInFolder));
        CopyPathButton = Choice(card, "CopyPathButton", _labels.CopyPath, Key.None, CopyPath);
        Status = Label(card, "Status", "", new Vector2(592f, 28f), 18f, Muted);
        CloseButton = Choice(card, "CloseButton", _labels.Close, Key.Escape, Close);
    }

    private static Button Choice(GameObject card, string name, string caption, Key shortcut, Action onClick)
    {
        var go = Node(name, card, UiAnchor.Center, Vector2.Zero, new Vector2(420f, 52f));
        var panel = Panel(go, ButtonColor, 14f);
        panel.BorderColor = Light with { W = 0.35f };
        panel.BorderWidth = 1f;
        var button = go.AddComponent<Button>();
        button.OnClick += onClick;
        if (shortcut != Key.None)
            button.Shortcut = shortcut;
        var text = Label(go, "Caption", caption, new Vector2(420f, 52f), 22f, Light, bold: true);
        text.GameObject.GetComponent<RectTransform>()!.Stretch();
        return button;
    }

    private static GameObject Node(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<RectTransform>().SetAnchor(anchor, position, size);
        return go;
    }

    private static Image Panel(GameObject go, Vector4 color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.Color = color;
        return image;
    }

    private static Text Label(GameObject parent, string name, string value, Vector2 size, float fontSize, Vector4 color, bool bold = false)
    {
        var go = Node(name, parent, UiAnchor.Center, Vector2.Zero, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = TextAlign.Center;
        text.VerticalAlignment = TextVAlign.Middle;
        return text;
    }
}
