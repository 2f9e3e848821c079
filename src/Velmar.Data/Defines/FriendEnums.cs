/*
 * Lists friendship states and list tabs, numbered by position from 0; SendRequest is 1 in the
 * first, 2 in the second.
 */
namespace Velmar.Defines;

public enum FriendType
{
    NotRequest,
    SendRequest,
    RequestComing,
    AgreeRequest,
    RemoveFriend,
}

public enum FriendListTabType
{
    Friend,
    ReceivedRequest,
    SendRequest,
    Search,
    Recommend,
}
