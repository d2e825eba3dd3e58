/*
 * Ranks log severities from everything to nothing, and names two write modes.
 */
namespace XJ.Log;

public enum FLogLevel
{
    LEVEL_ALL = 0,
    LEVEL_VERBOSE = LEVEL_ALL,
    LEVEL_DEBUG = 1,
    LEVEL_INFO = 2,
    LEVEL_WARNING = 3,
    LEVEL_ERROR = 4,
    LEVEL_FATAL = 5,
    LEVEL_NONE = 6,
}

public enum LogMode
{
    ASYNC,
    SYNC,
}
