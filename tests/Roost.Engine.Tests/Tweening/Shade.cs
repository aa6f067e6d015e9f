/*
 * Holds a plain settable alpha for tests that fade something.
 */
using Roost.Engine.Tweening;

namespace Roost.Engine.Tests.Tweening;

internal sealed class Shade : IFadeable
{
    public float Alpha { get; set; }
}
