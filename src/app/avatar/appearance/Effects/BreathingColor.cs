namespace Velto.Drive;

/// <summary>Moves the colour of some of an object's direct children back and forth between two colours.</summary>
public abstract class BreathingColor : Component
{
    /// <summary>Whose children are searched; unless set, this component's own object.</summary>
    public SceneObject? go;
    public Color startColor = Color.Red;
    public Color endColor = Color.Green;

    /// <summary>Seconds from one colour to the other.</summary>
    public float time = 2;

    /// <summary>While false, the materials keep the colours they have.</summary>
    public bool BreathModeTrigger = true;

    /// <summary>The present blend, from 0 to 1.</summary>
    public float testValue;

    public List<Transform> ChangeList { get; } = [];

    /// <summary>How much brighter than the colour a glowing material shines.</summary>
    protected virtual float EmissionFactor => 1;

    /// <summary>Adds the children whose first material has <paramref name="materialsName"/> in its lower-cased name.</summary>
    public virtual void SetShaderBreathConfig(Color startColor, Color endColor, string materialsName, bool isShaderBreath)
    {
        (this.startColor, this.endColor) = (startColor, endColor);
        ChangeList.AddRange((go ?? Owner).Transform.Children.Where(child =>
            child.Owner.Get<Renderer>()?.SharedMaterial?.Name.ToLowerInvariant()
                .Contains(materialsName, StringComparison.Ordinal) == true));
    }

    /// <summary>Colours the renderer's own copy of its first material, under the names of every shader that it may have.</summary>
    public void ChangeColor(Transform? child, Color startColor, Color endColor, float lerpValue)
    {
        if (child is not { IsAlive: true } || child.Owner.Get<Renderer>() is not { SharedMaterial: not null } renderer)
        {
            return;
        }

        Material material = renderer.Material;
        Color color = Color.Lerp(startColor, endColor, lerpValue);
        if (material.GetTexture(MaterialKeys.EmissionTexture) is not null)
        {
            material.SetColor(MaterialKeys.EmissionColor, color * EmissionFactor);
        }

        material.SetInt(MaterialKeys.ShadeFollowsColor, 1);
        material.SetColor("_1st_ShadeColor", color);
        material.Color = color;
    }

    protected override void OnFrame()
    {
        double phase = Time.PreciseNow % (2 * time);
        testValue = time > 0 ? (float)(1 - Math.Abs(phase - time) / time) : 0;
        if (BreathModeTrigger)
        {
            ChangeList.ForEach(child => ChangeColor(child, startColor, endColor, testValue));
        }
    }
}
