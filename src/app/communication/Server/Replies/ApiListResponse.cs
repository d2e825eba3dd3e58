namespace Velto.Communication;

/// <summary>A reply that carries a list.</summary>
public class ApiListResponse<T> : ResponseMessage
{
    public List<T>? data;
}
