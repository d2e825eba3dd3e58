namespace Velto.Engine;

/// <summary>The text that copy and paste pass between programs.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
