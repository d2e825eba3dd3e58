namespace Velto.Base;

/// <summary>What the runner tells the foundation at start-up.</summary>
public class ApplicationConfig
{
}
