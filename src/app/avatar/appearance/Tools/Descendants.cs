namespace Velto.Drive;

/// <summary>Walks what lies below an object level by level: all children, then all grandchildren.</summary>
internal static class Descendants
{
    public static IEnumerable<SceneObject> Of(SceneObject root)
    {
        var waiting = new Queue<Transform>(root.Transform.Children);
        while (waiting.TryDequeue(out Transform? next))
        {
            yield return next.Owner;
            foreach (Transform child in next.Children)
            {
                waiting.Enqueue(child);
            }
        }
    }

    public static IEnumerable<T> Components<T>(SceneObject root)
        where T : Component => Of(root).SelectMany(each => each.GetAll<T>());
}
