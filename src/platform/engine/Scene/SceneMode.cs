namespace Velto.Engine;

/// <summary>What loading a scene does to those already there.</summary>
public enum SceneMode
{
    /// <summary>They are torn down first, and the new scene becomes the active one.</summary>
    Single,

    /// <summary>They stay, and so does the active scene.</summary>
    Additive,
}
