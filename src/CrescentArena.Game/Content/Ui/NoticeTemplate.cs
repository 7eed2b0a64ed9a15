using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The toast: a dark pill with the message, popping in, rising and fading, then removing itself.</summary>
public static class NoticeTemplate
{
    public const string Path = "System/UI/Notices/Notice";
    public const float HoldSeconds = 1.8f;

    public static GameObject Build()
    {
        var root = new GameObject("Notice");
        root.AddComponent<RectTransform>().SetAnchor(UiAnchor.Top, Vector2.Zero, new Vector2(760, 58));
        UiBuild.Panel(root, new Vector4(0.06f, 0.07f, 0.11f, 0.88f), 29f);
        root.AddComponent<CanvasGroup>().BlocksPointer = false;
        var animator = root.AddComponent<UiAnimator>();
        animator.AddState("Toast", UiClip.RiseAndFade(HoldSeconds));
        root.AddComponent<NoticeStarter>();
        var msg = UiBuild.Text(root, "Msg", "", UiAnchor.Center, Vector2.Zero, new Vector2(720, 50), TextScale.Body);
        msg.GameObject.GetComponent<RectTransform>()!.Stretch(8f);
        msg.Outline = true;
        return root;
    }
}
