using System.Numerics;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Places world-space canvases on one camera's screen as flat labels, to be drawn over the finished
/// 3D view so that scenery and models never cut them. Each child of a canvas is one label (a name,
/// a number) drawn at a fixed pixel size from the canvas's projected origin. Labels that would
/// overlap are moved up until they do not, in an order that depends only on what is on screen: a
/// canvas's earlier children before its later ones (a name before the numbers popped after it, an
/// older number before a newer one), then the label lower on the screen, then the earlier canvas.
/// </summary>
public sealed class WorldLabelLayout
{
    // Labels side by side need more room than stacked ones, or two numbers read as one ("-6476-3861").
    private const float Gap = 2f;
    private const float SideGap = 14f;
    private const float OffScreenMargin = 0.1f;
    private const int SideColumns = 3;
    private static readonly int[] Sides = [1, -1];

    private readonly List<UiNode> _canvasNodes = [];
    private readonly List<UiNode> _nodes = [];
    private readonly List<WorldLabel> _labels = [];
    private readonly List<int> _order = [];
    private readonly Comparison<int> _placingOrder;
    private readonly Predicate<WorldLabel> _isCovered;
    private float _top;
    private float _left;
    private float _right;

    /// <summary>Creates a layout.</summary>
    public WorldLabelLayout()
    {
        _placingOrder = ComparePlacing;
        _isCovered = IsCovered;
    }

    /// <summary>Screen pixels per canvas reference unit (the screen UI's scale is a good start).</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Share of the view's height at its top that lifted labels keep out of where a column beside them has room (the screen UI's panels sit there).</summary>
    public float KeepOutTop { get; set; }

    /// <summary>Share of the view's width at either side that a column beside a stack never reaches into (the screen UI's controls sit there).</summary>
    public float KeepOutSides { get; set; }

    /// <summary>
    /// Screen rects drawn over this camera's view (another camera's viewport, such as the minimap):
    /// a label placed where it would touch one is left out rather than drawn over that view.
    /// </summary>
    public List<UiRect> Covered { get; } = [];

    /// <summary>The labels placed by the last <see cref="Place"/>, in drawing order.</summary>
    public IReadOnlyList<WorldLabel> Labels => _labels;

    internal IReadOnlyList<UiNode> Nodes => _nodes;

    /// <summary>
    /// Lays out every active world-space canvas in front of <paramref name="camera"/> and on its
    /// screen. <paramref name="measure"/> gives a text's size in reference units, so that a label's
    /// box hugs its letters rather than its whole panel.
    /// </summary>
    public void Place(Camera camera, IReadOnlyList<Canvas> canvases, Func<Text, Vector2> measure)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(canvases);
        ArgumentNullException.ThrowIfNull(measure);
        _nodes.Clear();
        _labels.Clear();
        var (vx, vy, vw, vh) = camera.PixelRect;
        _top = vy + (vh * KeepOutTop);
        _left = vx + (vw * KeepOutSides);
        _right = vx + (vw * (1f - KeepOutSides));
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.RenderMode != RenderMode.WorldSpace || !canvas.IsActiveAndEnabled)
                continue;
            var spot = camera.WorldToScreen(canvas.Transform.Position);
            if (!(spot.Z > camera.NearClip)
                || spot.X < vx - (vw * OffScreenMargin) || spot.X > vx + (vw * (1f + OffScreenMargin))
                || spot.Y < vy - (vh * OffScreenMargin) || spot.Y > vy + (vh * (1f + OffScreenMargin)))
                continue;
            AddLabels(canvas, c, new Vector2(spot.X, spot.Y), spot.Z, measure);
        }
        Declutter();
    }

    /// <summary>The elements of a label with their rects in screen pixels, scale and alpha, parents first.</summary>
    public IEnumerable<(Scenes.GameObject Object, UiRect Rect, float Scale, float Alpha)> Elements(WorldLabel label)
    {
        for (var i = label.FirstNode; i < label.FirstNode + label.NodeCount; i++)
        {
            var node = _nodes[i];
            yield return (node.Object, ToScreen(label.Origin, node.Rect), node.Scale, node.Alpha);
        }
    }

    // The canvas's own node and each of its children's subtrees become labels of their own.
    private void AddLabels(Canvas canvas, int canvasIndex, Vector2 origin, float depth, Func<Text, Vector2> measure)
    {
        UiDrawList.Collect(canvas, _canvasNodes);
        var root = canvas.Transform;
        var start = -1;
        // The canvas's own element ranks -1, its children 0, 1, … in their order.
        var rank = -2;
        for (var i = 0; i <= _canvasNodes.Count; i++)
        {
            var top = i == _canvasNodes.Count || i == 0 || _canvasNodes[i].Object.Transform.Parent == root;
            if (!top)
                continue;
            if (start >= 0)
                AddLabel(canvasIndex, rank, origin, depth, start, i, measure);
            if (i < _canvasNodes.Count)
            {
                start = i;
                rank++;
            }
        }
        _canvasNodes.Clear();
    }

    private void AddLabel(int canvasIndex, int rank, Vector2 origin, float depth, int from, int to, Func<Text, Vector2> measure)
    {
        var first = _nodes.Count;
        var box = default(UiRect?);
        for (var i = from; i < to; i++)
        {
            var node = _canvasNodes[i];
            _nodes.Add(node);
            if (Ink(node, measure) is { } ink)
                box = box is { } b ? Union(b, ink) : ink;
        }
        if (box is not { } content)
            return;
        _labels.Add(new WorldLabel(first, to - from, origin, ToScreen(origin, content), canvasIndex, rank, depth));
    }

    // What a reader sees of an element, in reference units: a text's letters, an image's rect.
    private static UiRect? Ink(UiNode node, Func<Text, Vector2> measure)
    {
        var go = node.Object;
        if (go.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0)
        {
            var size = measure(text) * node.Scale;
            var width = MathF.Min(size.X, node.Rect.Width);
            var height = MathF.Min(size.Y, node.Rect.Height);
            var rect = node.Rect;
            var x = text.Alignment switch
            {
                TextAlign.Center => rect.X + ((rect.Width - width) / 2f),
                TextAlign.End => text.IsRightToLeft ? rect.X : rect.X + rect.Width - width,
                _ => text.IsRightToLeft ? rect.X + rect.Width - width : rect.X,
            };
            var y = text.VerticalAlignment switch
            {
                TextVAlign.Top => rect.Y,
                TextVAlign.Bottom => rect.Y + rect.Height - height,
                _ => rect.Y + ((rect.Height - height) / 2f),
            };
            return new UiRect(x, y, width, height);
        }
        if (go.GetComponent<Image>() is { IsActiveAndEnabled: true })
            return node.Rect;
        return null;
    }

    private void Declutter()
    {
        _order.Clear();
        for (var i = 0; i < _labels.Count; i++)
            _order.Add(i);
        _order.Sort(_placingOrder);
        for (var k = 0; k < _order.Count; k++)
        {
            var label = _labels[_order[k]];
            var box = Lift(label.Box, k);
            // A stack that would climb into the top band tries a column beside it, right then left.
            for (var step = 1; step <= SideColumns && box.Y < _top; step++)
            {
                foreach (var side in Sides)
                {
                    var beside = Lift(label.Box with { X = label.Box.X + (side * step * (label.Box.Width + SideGap)) }, k);
                    if (beside.Y >= _top && beside.X >= _left && beside.X + beside.Width <= _right)
                    {
                        box = beside;
                        break;
                    }
                }
            }
            var moved = new Vector2(box.X - label.Box.X, box.Y - label.Box.Y);
            _labels[_order[k]] = label with { Origin = label.Origin + moved, Box = box };
        }
        _labels.RemoveAll(_isCovered);
        // Farther canvases first, so that nearer ones would come out on top.
        _labels.Sort((a, b) => b.Depth != a.Depth ? b.Depth.CompareTo(a.Depth) : ComparePlacing(a, b));
    }

    // Moves a box up until it clears the first k placed labels; each move puts it above one of them, so it ends within k moves.
    private UiRect Lift(UiRect box, int k)
    {
        for (var moves = 0; moves <= k; moves++)
        {
            var hit = -1;
            for (var j = 0; j < k && hit < 0; j++)
                if (Overlap(box, _labels[_order[j]].Box))
                    hit = j;
            if (hit < 0)
                break;
            box = box with { Y = _labels[_order[hit]].Box.Y - Gap - box.Height };
        }
        return box;
    }

    private bool IsCovered(WorldLabel label)
    {
        foreach (var rect in Covered)
            if (label.Box.X < rect.X + rect.Width && rect.X < label.Box.X + label.Box.Width
                && label.Box.Y < rect.Y + rect.Height && rect.Y < label.Box.Y + label.Box.Height)
                return true;
        return false;
    }

    private int ComparePlacing(int a, int b) => ComparePlacing(_labels[a], _labels[b]);

    private static int ComparePlacing(WorldLabel a, WorldLabel b)
    {
        if (a.Rank != b.Rank)
            return a.Rank.CompareTo(b.Rank);
        var bottomA = a.Box.Y + a.Box.Height;
        var bottomB = b.Box.Y + b.Box.Height;
        if (bottomA != bottomB)
            return bottomB.CompareTo(bottomA);
        return a.CanvasIndex.CompareTo(b.CanvasIndex);
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width + SideGap && b.X < a.X + a.Width + SideGap && a.Y < b.Y + b.Height + Gap && b.Y < a.Y + a.Height + Gap;

    private static UiRect Union(UiRect a, UiRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    private UiRect ToScreen(Vector2 origin, UiRect rect) =>
        new(origin.X + (rect.X * PixelsPerUnit), origin.Y + (rect.Y * PixelsPerUnit), rect.Width * PixelsPerUnit, rect.Height * PixelsPerUnit);
}
