using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Platform.UI.OverlayParts;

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
    private static readonly Vector4 ButtonColor = new(0.17f, 0.21f, 0.31f, 1f);
    private static readonly Vector4 Failure = new(1f, 0.55f, 0.5f, 1f);

    private ShareSheet _sheet = null!;
    private IShareActions _actions = null!;
    private ShareLabels _labels = null!;
    private string _title = "";

    /// <summary>The file offered.</summary>
    public string FilePath { get; private set; } = "";

    public Button OpenButton { get; private set; } = null!;

    public Button ShowInFolderButton { get; private set; } = null!;

    public Button CopyPathButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>What the last choice did.</summary>
    public Text Status { get; private set; } = null!;

    internal static ShareChooser Show(Engine engine, ShareSheet sheet, IShareActions actions, string path, string title)
    {
        var root = new GameObject("ShareChooser");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.Modal = true;
        var chooser = root.AddComponent<ShareChooser>();
        chooser._sheet = sheet;
        chooser._actions = actions;
        chooser._labels = sheet.Labels;
        chooser._title = title.Length > 0 ? title : sheet.Labels.Title;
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
            Failed(problem);
        else
            Close();
    }

    private void CopyPath()
    {
        if (_actions.CopyPath(FilePath) is { } problem)
            Failed(problem);
        else
            Say(_labels.Copied, Muted);
    }

    // The player reads it in their language; the system's own words go to the log.
    private void Failed(string problem)
    {
        Engine.Log.Warn($"share: {problem}");
        Say(_labels.Failed, Failure);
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

        Label(card, "Title", _title, Vector2.Zero, new Vector2(592f, 44f), 30f, Gold, UiAnchor.Center, bold: true);
        Label(card, "FileName", Path.GetFileName(FilePath), Vector2.Zero, new Vector2(592f, 30f), 20f, Muted, UiAnchor.Center).Direction = TextDirection.LeftToRight;
        OpenButton = Choice(card, "OpenButton", _labels.Open, Key.Enter, () => HandOver(_actions.Open));
        ShowInFolderButton = Choice(card, "ShowInFolderButton", _labels.ShowInFolder, Key.None, () => HandOver(_actions.ShowInFolder));
        CopyPathButton = Choice(card, "CopyPathButton", _labels.CopyPath, Key.None, CopyPath);
        Status = Label(card, "Status", "", Vector2.Zero, new Vector2(592f, 28f), 18f, Muted, UiAnchor.Center);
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
        var text = Label(go, "Caption", caption, Vector2.Zero, new Vector2(420f, 52f), 22f, Light, UiAnchor.Center, bold: true);
        text.GameObject.GetComponent<RectTransform>()!.Stretch();
        return button;
    }
}
