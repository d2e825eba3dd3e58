namespace Velto.Base;

/// <summary>A list item: a copy of a template, made as the last child of its parent, that shows records of one type.</summary>
public abstract class BaseAdapterPanel<T> : WidgetHolder, IAdapterLifeCycle<T>
{
    private List<T>? dataList;

    protected BaseAdapterPanel(string path, SceneObject parent)
    {
        HolderName = FileUtils.GetFileNameByPath(path);
        PanelObj = CopyTemplate(path, parent, null);
    }

    protected override string HolderName { get; }

    public virtual void SetData(List<T>? list) => dataList = list;

    public virtual void RenderView()
    {
        for (int position = 0; position < dataList?.Count; position++)
        {
            OnBindingData(dataList[position], position);
        }
    }

    public virtual SceneObject GetSceneNode() => PanelObj;

    public virtual void OnBindingData(T item, int position)
    {
    }
}
