using System.Numerics;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>One full-screen program of the post-processing chain and its uniform slots by name.</summary>
internal sealed class PostShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public PostShader(string name, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException($"The {name} shader did not compile; see the Raylib log.");
    }

    public Shader Shader { get; }

    // Raylib binds the program to set a uniform; values stay with the program until set again.
    public void Set(string uniform, float value) => Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Float);

    public void Set(string uniform, Vector2 value) => Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec2);

    public void Set(string uniform, Vector3 value) => Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec3);

    /// <summary>Binds a second texture for the next draw; Raylib forgets it after every flush.</summary>
    public void Set(string uniform, Texture2D texture) => Raylib.SetShaderValueTexture(Shader, Location(uniform), texture);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = Raylib.GetShaderLocation(Shader, uniform);
        return location;
    }
}
