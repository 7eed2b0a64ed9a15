using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Profile;

/// <summary>The scene's toast: callers set <see cref="msg"/> (and in a match <see cref="color"/>) and call <see cref="Notice"/>.</summary>
public sealed class Notices : Behaviour
{
    private static readonly Vector4 White = new(1, 1, 1, 1);

    /// <summary>Text of the next toast.</summary>
    public string msg = "";

    /// <summary>Text colour of the next toast; shown only with a template other than "Notice".</summary>
    public Vector4 color = White;

    /// <summary>When set, each toast first removes the earlier ones.</summary>
    public bool _DestroyOld;

    /// <summary>Template name under "System/UI/Notices/".</summary>
    public string path = "Notice";

    /// <summary>Spawns one toast with the current message, colour and template.</summary>
    public void Notice()
    {
        if (_DestroyOld)
            DestroyOld();
        var template = Engine.Assets.Load<Template>("System/UI/Notices/" + path);
        if (template is null)
            return;
        var toast = Engine.Instantiate(template);
        toast.Transform.SetParent(Transform, keepWorld: false);

        var msgObject = toast.Transform.FindDeep("Msg");
        var text = msgObject?.GameObject.GetComponent<Text>();
        if (text is null)
            return;
        text.Value = msg;
        Vector4 effective;
        if (path == "Notice")
        {
            effective = White;
            color = White;
        }
        else
        {
            effective = color;
        }
        if (effective != White)
            text.Color = color;
    }

    /// <summary>Removes every toast shown so far, including ones still animating.</summary>
    public void DestroyOld()
    {
        foreach (var t in Transform.Walk())
            if (t.GameObject.Name != "Notices")
                Engine.Destroy(t.GameObject);
    }
}
