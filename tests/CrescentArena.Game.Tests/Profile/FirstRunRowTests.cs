/*
 * Checks that the graphics and language choices of the first run are laid out in reading order,
 * with the digit shortcuts following that order.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class FirstRunRowTests
{
    /// <summary>
    /// For Arabic the row is mirrored but the keys are not renumbered: LowButton keeps 1 and stands
    /// furthest right.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void The_choice_rows_run_from_the_reading_start_with_their_shortcuts_in_order(string language, bool rightToLeft)
    {
        var world = GameWorld.Start("Launcher");
        world.Engine.Prefs.SetString("Language", language);
        world.Run(1);
        var launcher = world.Object("Launcher").GetComponent<Launcher>()!;

        AssertStartToEnd(launcher.SetGraphicWindow!, rightToLeft, ("LowButton", Key.Digit1), ("MediumButton", Key.Digit2), ("HighButton", Key.Digit3));
        AssertStartToEnd(launcher.SelectLanguageWindow!, rightToLeft, ("EnglishButton", Key.Digit1), ("ArabicButton", Key.Digit2));
    }

    private static void AssertStartToEnd(Platform.Scenes.GameObject window, bool rightToLeft, params (string Name, Key Shortcut)[] buttons)
    {
        float? previous = null;
        foreach (var (name, shortcut) in buttons)
        {
            var button = window.Transform.FindDeep(name)!.GameObject;
            Assert.Equal(shortcut, button.GetComponent<Button>()!.Shortcut);
            var x = button.GetComponent<RectTransform>()!.Rect.X;
            // The first button has nothing to compare with. After that x must strictly grow, or
            // strictly shrink from right to left, so two buttons at the same x fail.
            if (previous is { } before)
                Assert.True(rightToLeft ? x < before : x > before, $"{name} at {x} after {before}");
            previous = x;
        }
    }
}
