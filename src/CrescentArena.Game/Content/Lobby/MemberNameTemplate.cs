/*
 * Builds a fresh name tag on each call: a world-space canvas root with one text child stretched
 * over it. The root comes back without a parent, so the caller has to attach it to the player and
 * write the name.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>A team-mate's name tag: a small panel over the head that faces the camera; its first child holds the name.</summary>
public static class MemberNameTemplate
{
    public const string Path = "Game/Player/UI/Team/MemberName";

    public static GameObject Build()
    {
        var tag = new GameObject("MemberName") { Layer = RenderLayers.WorldUi };
        tag.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        var canvas = tag.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.Billboard = true;
        // Turns layout units into world units: the 240 by 44 tag comes out 1.44 by 0.264.
        canvas.WorldScale = 0.006f;
        tag.AddComponent<RectTransform>().SizeDelta = new Vector2(240, 44);

        var name = new GameObject("Name") { Layer = RenderLayers.WorldUi };
        // Keeps the child's local pose, so it sits on the tag.
        name.Transform.SetParent(tag.Transform, keepWorld: false);
        name.AddComponent<RectTransform>().Stretch();
        var text = name.AddComponent<Text>();
        text.FontSize = 30f;
        text.Bold = true;
        text.Outline = true;
        text.Color = new Vector4(0.45f, 0.95f, 0.8f, 1f);
        text.Alignment = TextAlign.Center;

        return tag;
    }
}
