/*
 * Keys by which EventBus finds listeners; members with the same number in different enums remain
 * different keys.
 */
namespace Velto.Base;

public enum PoinInputSummary
{
    DriveInputSummary,
}

public enum DataEventTypes
{
    DynamicDataTips,
}

public enum UIEventTypes
{
    SwitchIncludePanel,
    InitUIPanels,
}

public enum BackgroundEventTypes
{
    SetBackground2D,
    SetBackground3D,
}

public enum PlatformMainItemTypes
{
    PlatformUiIncident,
}
