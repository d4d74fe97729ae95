using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// Greys the graphic on its node, 1 full colour, 0 grey; and, as the engine's graphics do not pass it on, the
/// graphics below it too, down to any that has a controller of its own.
/// </summary>
public class QVLUISaturationController : Component
{
    public float saturation = 1;

    /// <summary>How far a greyed graphic also fades toward plain grey.</summary>
    public float mergeWithGrayWhenDesaturating;

    private GraphicMaterial? modifiedMat;

    /// <summary>How many times the material was marked for rebuild; a value set twice marks it once.</summary>
    public int RebuildCount { get; private set; }

    public float Saturation
    {
        get => saturation;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == saturation)
                return;
            saturation = v;
            SetMaterialDirty();
        }
    }

    public bool Saturated
    {
        set => Saturation = value ? 1 : 0;
    }

    protected override void OnEnable() => SetMaterialDirty();

    /// <summary>The graphic draws again with the new values.</summary>
    private void SetMaterialDirty()
    {
        RebuildCount++;
        if (Node is null)
            return;
        Apply(Node, GetModifiedMaterial(new GraphicMaterial()).Get("_Saturation"), true);
    }

    private static void Apply(Node node, float value, bool own)
    {
        if (!own && node.GetComponent<QVLUISaturationController>() is not null)
            return;
        foreach (var g in node.GetComponents<Graphic>())
            g.Saturation = value;
        foreach (var child in node.Children)
            Apply(child, value, false);
    }

    public GraphicMaterial GetModifiedMaterial(GraphicMaterial baseMaterial)
    {
        modifiedMat ??= new GraphicMaterial();
        modifiedMat.CopyPropertiesFrom(baseMaterial);
        modifiedMat.Set("_Saturation", saturation);
        modifiedMat.Set("_Graying", mergeWithGrayWhenDesaturating * (1 - saturation));
        return modifiedMat;
    }
}

/// <summary>Named float properties a graphic is drawn with.</summary>
public sealed class GraphicMaterial
{
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);

    public float Get(string name) => m_floats.GetValueOrDefault(name);

    public void Set(string name, float value) => m_floats[name] = value;

    public void CopyPropertiesFrom(GraphicMaterial other)
    {
        foreach (var (k, v) in other.m_floats)
            m_floats[k] = v;
    }
}
