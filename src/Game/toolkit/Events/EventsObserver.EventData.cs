namespace Zarno.ZarnoToolKit.Runtime;

public partial class EventsObserver
{
    /// <summary>One declared event: its subscribers in registration order and the trigger handed to the publisher.</summary>
    public sealed class EventData<T>(T connectionCallBack) where T : Delegate
    {
        public readonly List<T> registredActions = [];

        public readonly T connectionCallBack = connectionCallBack;
    }
}
