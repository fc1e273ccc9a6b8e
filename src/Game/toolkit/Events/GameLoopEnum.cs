/*
 * Names game-loop events; the member's spelling is itself the event name.
 */
namespace Zarno.ZarnoToolKit.Runtime;

public enum GameLoopEnum
{
    Start = 0,
    Win = 1,
    Fail = 2,
    Init = 3,
}
