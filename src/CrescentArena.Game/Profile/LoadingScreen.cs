using CrescentArena.Game.Content.Ui;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Profile;

/// <summary>The loading screen shown before the next scene loads, placed under the component that leaves.</summary>
public static class LoadingScreen
{
    /// <summary>Builds the loading screen under <paramref name="caller"/>'s object, keeping the template's local placement.</summary>
    public static void ShowUnder(Behaviour caller)
    {
        var template = caller.Engine.Assets.Load<Template>(LoadingScreenTemplate.Path);
        if (template is not null)
            caller.Engine.Instantiate(template, caller.Transform);
    }

    /// <summary>
    /// The interface (the object tagged "UI") gives way to the loading screen, built under
    /// <paramref name="keeper"/>, which must outlive the interface; none without a keeper.
    /// </summary>
    public static void ReplaceInterface(Engine engine, Behaviour? keeper)
    {
        engine.Destroy(engine.FindWithTag("UI"));
        if (keeper is not null)
            ShowUnder(keeper);
    }
}
