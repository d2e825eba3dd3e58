namespace Velto.Base;

/// <summary>A record that can be emptied for use again.</summary>
public interface IReference
{
    void Clear();
}
