using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Places a damage number over the victim's head so that numbers landing together fan out instead of printing over each other.</summary>
public sealed class DamageNumber : Behaviour
{
    private static readonly Vector2[] Fan = [new(0, 0), new(-150, -50), new(150, -50), new(-75, -100), new(75, -100), new(0, -150)];

    /// <inheritdoc />
    protected override void Start()
    {
        var earlier = 0;
        if (Transform.Parent is { } parent)
            foreach (var sibling in parent.Children)
                if (sibling != Transform && sibling.GameObject.GetComponent<DamageNumber>() is { IsActiveAndEnabled: true })
                    earlier++;
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition += Fan[earlier % Fan.Length];
    }
}
