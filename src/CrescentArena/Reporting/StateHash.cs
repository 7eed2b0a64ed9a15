using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Reporting;

/// <summary>
/// A digest of the run's state: every fighter's placement, health and mana, every active object's
/// placement, and the profile. Floats go in bit for bit, so two runs agree only when they agree exactly.
/// </summary>
internal sealed class StateHash
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly byte[] _buffer = new byte[16];

    /// <summary>The hex digest of an engine's state as it stands.</summary>
    public static string Of(Engine engine)
    {
        var state = new StateHash();
        state.AddObjects(engine);
        state.AddProfile(engine);
        return Convert.ToHexStringLower(state._hash.GetHashAndReset());
    }

    private void AddObjects(Engine engine)
    {
        foreach (var go in engine.LiveObjects)
        {
            if (!go.ActiveInHierarchy)
                continue;
            Add(go.Name);
            var t = go.Transform;
            Add(t.Position);
            Add(t.Rotation);
            if (go.GetComponent<Player>() is { } fighter)
            {
                Add(fighter.HP);
                Add(fighter.MP);
            }
        }
    }

    private void AddProfile(Engine engine)
    {
        foreach (var (key, value) in engine.Prefs.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            Add(key);
            switch (value)
            {
                case int i:
                    Add(i);
                    break;
                case float f:
                    Add(f);
                    break;
                default:
                    Add(value.ToString() ?? "");
                    break;
            }
        }
    }

    private void Add(string text)
    {
        Add(text.Length);
        _hash.AppendData(Encoding.UTF8.GetBytes(text));
    }

    private void Add(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer, value);
        _hash.AppendData(_buffer, 0, 4);
    }

    private void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    private void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    private void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }
}
