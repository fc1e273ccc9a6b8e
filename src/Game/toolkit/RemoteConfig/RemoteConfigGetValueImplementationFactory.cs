/*
 * Supplies the four readers that RemoteConfigManager requests once, in its constructor. Each is a
 * new DummyValue, so look-ups yield the caller's default unless a subclass overrides the method.
 */
namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>Builds the typed value readers of the remote configuration manager.</summary>
public class RemoteConfigGetValueImplementationFactory
{
    public virtual IRemoteConfigGetValueImlpementation CreateGetIntValue() => new DummyValue();

    public virtual IRemoteConfigGetValueImlpementation CreateGetFloatValue() => new DummyValue();

    public virtual IRemoteConfigGetValueImlpementation CreateGetStringValue() => new DummyValue();

    public virtual IRemoteConfigGetValueImlpementation CreateGetBoolValue() => new DummyValue();
}
