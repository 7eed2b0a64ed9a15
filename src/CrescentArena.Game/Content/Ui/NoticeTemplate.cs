using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The toast: a dark pill with the message, popping in, rising and fading, then removing itself.</summary>
public static class NoticeTemplate
{
    public const string Path = "System/UI/Notices/Notice";
    public const float HoldSeconds = 1.8f;

    /// <summary>The pill's width: a toast is one line, so a longer message would spill past its ends.</summary>
    public const float Width = 760f;

    /// <summary>The margin the text keeps inside the pill.</summary>
    public const float TextInset = 8f;

    public static GameObject Build()
    {
        var root = new GameObject("Notice");
        root.AddComponent<RectTransform>().SetAnchor(UiAnchor.Top, Vector2.Zero, new Vector2(Width, 58));
        UiBuild.Panel(root, new Vector4(0.06f, 0.07f, 0.11f, 0.88f), 29f);
        root.AddComponent<CanvasGroup>().BlocksPointer = false;
        var animator = root.AddComponent<UiAnimator>();
        animator.AddState("Toast", UiClip.RiseAndFade(HoldSeconds));
        root.AddComponent<NoticeStarter>();
        var msg = UiBuild.Text(root, "Msg", "", UiAnchor.Center, Vector2.Zero, new Vector2(Width - (2 * TextInset), 50), TextScale.Body);
        msg.GameObject.GetComponent<RectTransform>()!.Stretch(TextInset);
        msg.Outline = true;
        return root;
    }
}
