/*
 * Names five connection states, with NONE as an unset field's value.
 */
namespace XJ.RTMP;

public enum RTMPStatus
{
    NONE = 0,
    INITIALIZED = 1,
    CLOSED = 2,
    CONNECT_LOST = 3,
    INITIAL_FAILED = 4,
}
