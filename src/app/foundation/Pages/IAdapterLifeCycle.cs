namespace Velto.Base;

/// <summary>How records are bound to a list item.</summary>
public interface IAdapterLifeCycle<T>
{
    void SetData(List<T>? list);

    void RenderView();

    SceneObject GetSceneNode();

    void OnBindingData(T item, int position);
}
