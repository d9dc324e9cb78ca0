namespace Bouncefall.Engine;

/// <summary>
/// The process-wide table of layer names. A name gets the lowest free layer number the first time it is asked
/// for, so templates and scenes can name layers without a central list; "Default" is layer 0.
/// </summary>
public static class Layers
{
    public const int MaxLayers = 32;
    public const int Default = 0;

    private static readonly string?[] s_names = new string?[MaxLayers];
    private static readonly object s_lock = new();

    static Layers() => s_names[Default] = "Default";

    /// <summary>The layer of a name, registering it on first use; −1 for an empty name or when all 32 are taken.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        lock (s_lock)
        {
            int free = -1;
            for (int i = 0; i < MaxLayers; i++)
            {
                if (s_names[i] == name)
                    return i;
                if (free < 0 && s_names[i] == null)
                    free = i;
            }
            if (free >= 0)
                s_names[free] = name;
            return free;
        }
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= MaxLayers)
            return "";
        lock (s_lock)
            return s_names[layer] ?? "";
    }

    /// <summary>The bit mask of the named layers (registering new names); names that cannot get a layer add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
