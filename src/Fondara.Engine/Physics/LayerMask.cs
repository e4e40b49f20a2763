namespace Fondara.Engine;

/// <summary>
/// A set of collider layers as bits (bit n = layer n, a scene object's <see cref="GameObject.layer"/>), with the
/// layer names of the running game. Named by default: 0 "Default", 5 "UI"; the game names its own layers at
/// start (<see cref="SetLayerName"/>). Converts to and from int.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer of that name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        var names = HostContext.Current.layerNames;
        for (var i = 0; i < LayerCount; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer; "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? HostContext.Current.layerNames[layer] : "";

    /// <summary>The mask of the named layers; a name that is no layer is logged and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer < 0) Log.Warning($"LayerMask.GetMask() :: no layer named \"{n}\"");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (content set-up); an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
        {
            Log.Error($"LayerMask.SetLayerName() :: layer {layer} is out of 0..{LayerCount - 1}");
            return;
        }
        HostContext.Current.layerNames[layer] = name ?? "";
    }

    internal static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[5] = "UI";
        return names;
    }

    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (value & (1 << layer)) != 0;
    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && m.value == value;
    public override readonly int GetHashCode() => value;
    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}
