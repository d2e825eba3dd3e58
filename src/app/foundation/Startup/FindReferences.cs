namespace Velto.Base;

/// <summary>Holds nothing; kept as a name that the app's code base reserves.</summary>
public sealed class FindReferences
{
}
