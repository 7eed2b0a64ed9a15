using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// The lights baked into the scenery's vertex colours, filed in square cells on the ground so that a mesh
/// meets only the lights near it: a field of many squares bakes in time linear in its size.
/// </summary>
internal sealed class BakedLights
{
    private const float CellSize = 16f;

    private readonly List<BakedLight> _lights = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly List<int> _found = [];
    private float _widest;

    public void Add(Vector3 position, float radius, Vector3 color)
    {
        var index = _lights.Count;
        _lights.Add(new BakedLight(position, radius, color));
        _widest = MathF.Max(_widest, radius);
        var key = (Cell(position.X), Cell(position.Z));
        if (!_cells.TryGetValue(key, out var cell))
            _cells[key] = cell = [];
        cell.Add(index);
    }

    /// <summary>Fills <paramref name="into"/> with every light that may reach into <paramref name="box"/>, in the order they were added.</summary>
    public void Reaching(Bounds box, List<BakedLight> into)
    {
        into.Clear();
        var found = _found;
        found.Clear();
        for (var x = Cell(box.Min.X - _widest); x <= Cell(box.Max.X + _widest); x++)
        {
            for (var z = Cell(box.Min.Z - _widest); z <= Cell(box.Max.Z + _widest); z++)
            {
                if (_cells.TryGetValue((x, z), out var cell))
                    found.AddRange(cell);
            }
        }
        // The lights blend one after another, so they keep the order they were placed in.
        found.Sort();
        foreach (var i in found)
        {
            var light = _lights[i];
            var nearest = Vector3.Clamp(light.Position, box.Min, box.Max);
            if (Vector3.Distance(nearest, light.Position) < light.Radius)
                into.Add(light);
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);
}
