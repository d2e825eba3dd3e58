namespace Velto.Communication;

/// <summary>A reply that carries one record.</summary>
public class ApiObjResponse<T> : ResponseMessage
{
    public T? data;
}
