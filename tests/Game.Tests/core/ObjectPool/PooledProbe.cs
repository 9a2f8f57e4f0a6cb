/*
 * Counts Init calls so that a test can check pooled objects get initialised.
 */
using Quorel.ObjectPool;

namespace Game.Tests.core.ObjectPool;

public sealed class PooledProbe : BasePooling
{
    public int InitCount { get; private set; }

    public override void Init(params object[] args) => InitCount++;
}
