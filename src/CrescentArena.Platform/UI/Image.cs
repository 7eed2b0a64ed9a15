using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A filled rect: a camera's picture (<see cref="Texture"/>), a sprite (stretched or nine-sliced)
/// or, without either, a plain, rounded or round shape; tinted, optionally bordered and partly
/// filled. It catches the pointer when <see cref="RaycastTarget"/> is set.
/// </summary>
public sealed class Image : Behaviour
{
    private float _fillAmount = 1f;
    private Rendering.RenderTexture? _texture;
    private bool _showing;

    /// <summary>A picture a camera draws into, shown stretched over the rect in place of the sprite; null for none.</summary>
    public Rendering.RenderTexture? Texture
    {
        get => _texture;
        set
        {
            var showing = _showing;
            Show(false);
            _texture = value;
            Show(showing);
        }
    }

    /// <summary>The picture; null draws <see cref="Shape"/> in <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint (RGBA 0..1), multiplied by the hierarchy's alpha.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>How much is shown, 0..1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How the fill cuts the image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The edge the fill grows from.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>The shape drawn without a sprite.</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in reference units for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 10f;

    /// <summary>Border colour (RGBA 0..1) for sprite-less shapes.</summary>
    public Vector4 BorderColor { get; set; } = new(1f, 1f, 1f, 0.35f);

    /// <summary>Border width in reference units; 0 draws none.</summary>
    public float BorderWidth { get; set; }

    /// <summary>Whether the image catches the pointer (and blocks what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// The pixel of <see cref="Texture"/> (from its top-left corner) under a point in canvas
    /// reference units, as the image is laid out now; false outside the image or without a texture.
    /// </summary>
    public bool TryTexturePoint(Vector2 referencePoint, out Vector2 pixel)
    {
        pixel = default;
        var rect = UiLayout.RectOf(GameObject);
        if (Texture is not { } texture || rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(referencePoint))
            return false;
        var fraction = (referencePoint - rect.Min) / rect.Size;
        pixel = fraction * new Vector2(texture.Width, texture.Height);
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Show(true);

    /// <inheritdoc />
    protected internal override void OnDisable() => Show(false);

    // Counts this image among those showing its picture, once, while it is active and enabled.
    private void Show(bool showing)
    {
        if (showing == _showing)
            return;
        _showing = showing;
        if (_texture is not null)
            _texture.ShownBy += showing ? 1 : -1;
    }

    /// <summary>Sizes the image's rect to its sprite's native size; without a sprite nothing changes.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite && GameObject.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = sprite.NativeSize;
    }
}
