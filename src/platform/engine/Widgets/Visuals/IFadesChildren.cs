namespace Velto.Engine;

/// <summary>A component that makes its widget, and all below it, more transparent.</summary>
internal interface IFadesChildren
{
    float Opacity { get; }
}
