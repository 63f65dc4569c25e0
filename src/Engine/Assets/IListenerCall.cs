namespace Holdout.Engine;

/// <summary>How one kind of event asset calls a listener (with or without its payload), without a closure per raise.</summary>
internal interface IListenerCall<in TDelegate> where TDelegate : Delegate
{
    void Invoke(TDelegate listener);
}
