namespace Velto.Communication;

/// <summary>A reply that carries a text.</summary>
public class ApiStringResponse : ResponseMessage
{
    public string? data;
}
