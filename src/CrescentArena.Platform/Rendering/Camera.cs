using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Looks along its object's forward axis (+Z), +X to the right of the picture and +Y up. Cameras
/// draw in order of <see cref="Depth"/>, each into its <see cref="Viewport"/> (the minimap is a
/// second, orthographic camera in a corner), and see only the layers in <see cref="CullingMask"/>.
/// Screen positions are pixels from the top-left corner of the window, or of the
/// <see cref="TargetTexture"/> for a camera that draws into one.
/// </summary>
public sealed class Camera : Behaviour
{
    private const int DefaultScreenWidth = 1280;
    private const int DefaultScreenHeight = 720;

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn, metres.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>The colour the viewport is cleared to; null clears to the scene's sky colour.</summary>
    public Vector4? ClearColor { get; set; }

    /// <summary>Draw order: lower first, so a higher camera draws over it.</summary>
    public float Depth { get; set; }

    /// <summary>The layers drawn, one bit per layer (<see cref="RenderLayers"/>).</summary>
    public int CullingMask { get; set; } = RenderLayers.DefaultMask;

    /// <summary>
    /// The picture this camera draws into in place of the window (a preview shown by a UI image), or
    /// null. Its size sets the camera's aspect, so culling and placing agree with what it draws.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>False for a camera whose <see cref="TargetTexture"/> no active image shows: it culls and draws nothing.</summary>
    public bool Draws => TargetTexture is not { IsShown: false };

    /// <summary>The part of the screen (or of the target texture) drawn into.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Parallel projection instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>True for the camera on the object tagged "MainCamera".</summary>
    public bool IsMain => GameObject.Tag == "MainCamera";

    /// <summary>The post-processing chain (layer and volume) with its bloom.</summary>
    public bool Bloom { get; set; }

    /// <summary>Render in high dynamic range for the post-processing chain.</summary>
    public bool Hdr { get; set; }

    /// <summary>The cheap bloom filter.</summary>
    public bool FastBloom { get; set; }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelRect;
            return h > 0f ? w / h : 1f;
        }
    }

    /// <summary>The viewport in pixels: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var world = GameObject.Engine?.Rendering;
            float sw = TargetTexture?.Width ?? world?.ScreenWidth ?? DefaultScreenWidth;
            float sh = TargetTexture?.Height ?? world?.ScreenHeight ?? DefaultScreenHeight;
            var v = Viewport;
            return (v.X * sw, v.Y * sh, v.Width * sw, v.Height * sh);
        }
    }

    /// <summary>World to view space: +X right, +Y up, +Z ahead (row vectors).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View to clip space, depth from −1 at the near plane to 1 at the far plane (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip, a = Aspect;
            if (Orthographic)
            {
                var s = MathF.Max(OrthographicSize, 1e-4f);
                return new Matrix4x4(
                    1f / (s * a), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var y = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                y / a, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The planes around what this camera sees now.</summary>
    public Frustum Frustum => Frustum.FromViewProjection(ViewProjectionMatrix);

    /// <summary>
    /// A world point on the screen: X and Y in pixels from the top-left corner, Z the distance in
    /// front of the camera (negative behind it, where X and Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        if (MathF.Abs(clip.W) < 1e-8f)
            return new Vector3(float.NaN, float.NaN, depth);
        var (x, y, w, h) = PixelRect;
        return new Vector3(x + (clip.X / clip.W + 1f) * 0.5f * w, y + (1f - clip.Y / clip.W) * 0.5f * h, depth);
    }

    /// <summary>The ray from the camera through a screen point in pixels.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen)
    {
        var (x, y, w, h) = PixelRect;
        var nx = (screen.X - x) / MathF.Max(w, 1f) * 2f - 1f;
        var ny = 1f - (screen.Y - y) / MathF.Max(h, 1f) * 2f;
        Matrix4x4.Invert(ViewProjectionMatrix, out var inverse);
        var near = Unproject(new Vector4(nx, ny, -1f, 1f), inverse);
        var far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return new CameraRay(near, Vector3.Normalize(far - near));
    }

    /// <summary>
    /// The ray from this camera through a point of a UI image that shows its
    /// <see cref="TargetTexture"/>, the point in canvas reference units (a pointer event's position);
    /// false when the point lies outside the image or the image shows another picture.
    /// </summary>
    public bool TryImagePointToRay(UI.Image image, Vector2 referencePoint, out CameraRay ray)
    {
        ArgumentNullException.ThrowIfNull(image);
        ray = default;
        if (TargetTexture is null || image.Texture != TargetTexture || !image.TryTexturePoint(referencePoint, out var pixel))
            return false;
        ray = ScreenPointToRay(pixel);
        return true;
    }

    internal List<Renderer> Visible { get; } = [];

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Rendering.Remove(this);
        Visible.Clear();
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
