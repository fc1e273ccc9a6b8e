/*
 * Names ad actions; the member's spelling ends each ad event's name.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public enum AdActionsEnum
{
    Undefined = 0,
    Clicked = 1,
    Shown = 2,
    Failed = 3,
    RewardRecieved = 4,
    Request = 5,
    Loaded = 6,
    Hiden = 7,
}
