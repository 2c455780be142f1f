using System.Runtime.ExceptionServices;

namespace Vantrip.Engine.Core;

/// <summary>
/// The errors a loop caught while it went on calling the others (every Start of a frame, every destroy, every
/// contact call). <see cref="ThrowIfAny"/> then passes them all on: a lone error as itself with its own stack, two
/// or more as one <see cref="AggregateException"/> that holds each, so none is dropped. Allocates nothing until a
/// second error is caught.
/// </summary>
internal struct CaughtErrors
{
    private ExceptionDispatchInfo? _first;
    private List<Exception>? _all;

    public void Add(Exception ex)
    {
        if (_first is null)
        {
            _first = ExceptionDispatchInfo.Capture(ex);
            return;
        }
        _all ??= [_first.SourceException];
        _all.Add(ex);
    }

    public readonly void ThrowIfAny()
    {
        if (_all is not null) throw new AggregateException(_all);
        _first?.Throw();
    }
}
