namespace Velto.Business.User;

/// <summary>A record of which the store keeps a copy of its own.</summary>
public abstract class StoredRecord<T> where T : StoredRecord<T>
{
    public virtual T Clone() => (T)MemberwiseClone();
}
