namespace Velto.Drive;

/// <summary>Fades meshes to black and back to the colours that they had before.</summary>
internal sealed class GiftTint(SceneObject owner, SkinnedMeshRenderer[] renderers)
{
    // The main colour reaches only the lit side of a toon material.
    private static readonly string[] Keys = [MaterialKeys.Color, MaterialKeys.ShadeColor, "_1st_ShadeColor", "_2nd_ShadeColor"];

    /// <summary>Kept until the recovery is complete, or a second hit would take a darkened colour for the real one.</summary>
    private readonly Dictionary<(Material Material, string Key), Color> _ownColors = [];
    private float _darkness;
    private Tween? _fade;

    public void Darken(float seconds)
    {
        foreach (Material material in renderers.Where(renderer => renderer.IsAlive).SelectMany(renderer => renderer.Materials))
        {
            foreach (string key in Keys.Where(material.Has))
            {
                _ownColors.TryAdd((material, key), material.GetColor(key));
            }
        }

        FadeTo(1, seconds);
    }

    public void Recover(float seconds) => FadeTo(0, seconds).OnComplete(_ownColors.Clear);

    private Tween FadeTo(float darkness, float seconds)
    {
        _fade?.Stop();
        return _fade = Tween.To(owner, _darkness, darkness, seconds, Paint);
    }

    private void Paint(float darkness)
    {
        _darkness = darkness;
        foreach (((Material material, string key), Color own) in _ownColors)
        {
            material.SetColor(key, Color.Lerp(own, Color.Black, darkness));
        }
    }
}
