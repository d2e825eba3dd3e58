/*
 * Fills the background chooser from the server's list, one tile per 2D picture. Each load, at
 * creation or when a tile asks for it after an addition or a deletion, destroys the old tiles and
 * builds new ones. Marks are handled apart from that: MarkCurrent has every tile compare itself
 * with the stage, on resume and when a tile's picture load ends.
 */
using Velto.Business.User;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The background chooser: the standard pictures, the user's own, and a tile to add one while there is room.</summary>
public abstract class BaseLiveBgChoosePanel(string path) : BasePanel(path)
{
    private const int MostCustomPictures = 3;

    private readonly List<LiveBgChooseAdapterPanel> _entries = [];
    private SceneObject ContentBg = null!;

    public override void OnCreate()
    {
        base.OnCreate();
        ContentBg = GetTransform("ContentBg").Owner;
        GetButton("BtnBack").Clicked += LiveCommands.CloseSubPanel;
        GetBackgroundList();
    }

    /// <summary>The other orientation's chooser may have changed the background meanwhile.</summary>
    public override void OnResume()
    {
        base.OnResume();
        MarkCurrent();
    }

    private void GetBackgroundList() => ServerRequests.Post(
        NetParamsBuilderForUser.GetBackgroundList(UserManager.GetUserInfo()?.user_id ?? 0),
        reply =>
        {
            // The reply may come after the page is gone; without readable data the old tiles stay.
            if (ContentBg.IsAlive && ServerRequests.DataOf<List<Bg2DItemBean?>>(reply) is { } list)
            {
                UniteFSAsync([.. list.OfType<Bg2DItemBean>()]);
            }
        },
        null);

    private void UniteFSAsync(List<Bg2DItemBean> backgrounds)
    {
        _entries.ForEach(entry => entry.PanelObj.DestroyNow());
        _entries.Clear();
        int customizeNumber = backgrounds.Count(LiveBgChooseAdapterPanel.IsCustom);
        // Two custom pictures still leave an add tile; three do not.
        if (customizeNumber < MostCustomPictures)
        {
            backgrounds.Add(new Bg2DItemBean { id = LiveBgChooseAdapterPanel.AddTileId, bg_id = LiveBgChooseAdapterPanel.AddTileId });
        }

        // The index is taken before the filter, so a list of 2D, 3D, 2D gives positions 0 and 2.
        foreach ((int position, Bg2DItemBean background) in backgrounds.Index().Where(each => each.Item.is_3d == 0))
        {
            var entry = new LiveBgChooseAdapterPanel(AllAddressPanels.LIVE_BG_CHOOSE_ADAPTER_PANEL, ContentBg);
            entry.OnBindingData(background, position);
            entry.AddListener(GetBackgroundList, MarkCurrent);
            _entries.Add(entry);
        }
    }

    private void MarkCurrent() => _entries.ForEach(entry => entry.SetToggleState());
}
