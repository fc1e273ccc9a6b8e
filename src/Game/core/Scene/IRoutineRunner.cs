using System.Collections;
using Engine.Core;

namespace Infrastructure;

/// <summary>Starts frame-spanning routines on an object that survives scene loads.</summary>
public interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator routine);
}
