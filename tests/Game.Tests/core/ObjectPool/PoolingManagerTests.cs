/*
 * Tests PoolingManager, which keeps a queue of idle objects for each template variant of a pool
 * and creates more when a queue runs dry. CreateManager builds a manager with a two-variant pool;
 * GetObject takes items out, and deactivating them puts them back. DisPoolers holds the idle
 * items, while ListObj also keeps those handed out.
 */
using System.Numerics;
using Engine.Core;
using Quorel.ObjectPool;

namespace Game.Tests.core.ObjectPool;

public sealed class PoolingManagerTests : EngineTestBase
{
    private const ePrefabPool Rewards = ePrefabPool.ItemRewardUIShow;
    /// <summary>
    /// A rotation other than identity, so a test can tell that an object kept its template's own.
    /// </summary>
    private static readonly Quaternion TemplateTilt = Euler.ToQuaternion(new Vector3(0, 0, 30));

    /// <summary>
    /// PoolResources is static, so templates and tables from an earlier test must go first.
    /// </summary>
    public PoolingManagerTests() => PoolResources.Clear();

    public override void Dispose()
    {
        PoolResources.Clear();
        base.Dispose();
    }

    [Fact]
    public void CreationFillsOneIdleQueuePerVariantUnderTheHolder()
    {
        var manager = CreateManager();

        // Two templates with ten idle objects each, 20 in all.
        Assert.Equal([10, 10], manager.DisPoolers[Rewards].Select(q => q.Count));
        var holder = manager.parentPoolers[Rewards];
        Assert.Equal("ItemRewardUIShowParent", holder.Name);
        Assert.Same(manager.Transform, holder.Parent);
        Assert.Equal(20, manager.ListObj[Rewards].Count);
        Assert.All(manager.ListObj[Rewards], item =>
        {
            Assert.True(item.IsInPool);
            Assert.False(item.GameObject.ActiveSelf);
            Assert.Same(holder, item.Transform.Parent);
            Assert.Equal("ItemRewardUIShow", item.poolNameString);
        });
        // Distinct keeps first-seen order, so variant 0 is also listed ahead of variant 1.
        Assert.Equal([0, 1], manager.ListObj[Rewards].Select(i => i.index).Distinct());
    }

    [Fact]
    public void EleventhHandOutCreatesExactlyOneObject()
    {
        var manager = CreateManager();
        // Variant 0 starts with ten idle objects, so the eleventh request has to create one: 20 +
        // 1 = 21. The idle objects of variant 1 must not be used instead.
        var handedOut = Enumerable.Range(0, 11).Select(_ => manager.GetObject(Rewards, index: 0)!).ToList();

        Assert.Equal(21, manager.ListObj[Rewards].Count);
        Assert.Empty(manager.DisPoolers[Rewards][0]);
        Assert.Equal(10, manager.DisPoolers[Rewards][1].Count);
        Assert.Equal(11, handedOut.Distinct().Count());
        Assert.All(handedOut, item => Assert.True(item.GameObject.ActiveInHierarchy && !item.IsInPool));
    }

    [Fact]
    public void DeactivatedObjectGoesLastAndDirectActivationTakesItOut()
    {
        var manager = CreateManager();
        var queue = manager.DisPoolers[Rewards][1];
        var item = manager.GetObject(Rewards, index: 1)!;
        // A copy of the queue without the item, to compare once the item has gone back and out
        // again.
        var others = queue.ToArray();

        item.Disable();
        Assert.True(item.IsInPool);
        Assert.Same(item, queue.Last());

        // Bypasses GetObject. The item must still leave the queue, or it could be handed out while
        // in use, and the others must keep their order.
        item.GameObject.SetActive(true);
        Assert.False(item.IsInPool);
        Assert.Equal(others, queue);
    }

    [Fact]
    public void DelayedDisableReturnsAfterScaledTime()
    {
        var manager = CreateManager();
        var item = manager.GetObject(Rewards, index: 0)!;
        item.Disable(0.5f);

        // Half a second is 30 frames: after 29 the item is still out, and 31 leave one for
        // rounding.
        Host.Step(29);
        Assert.False(item.IsInPool);
        Host.Step(2);
        Assert.True(item.IsInPool);
        Assert.Same(item, manager.DisPoolers[Rewards][0].Last());
    }

    [Fact]
    public void HandOutPlacesTheObjectAndInitialisesIt()
    {
        var manager = CreateManager();
        var parent = new GameObject("panel").Transform;
        // Moved off the origin to show that the position passed in is a world position; taken as
        // local, x would come out as 105.
        parent.Position = new Vector3(100, 0, 0);
        var given = Euler.ToQuaternion(new Vector3(0, 0, 90));

        var defaults = (PooledProbe)manager.GetObject(Rewards, index: 1)!;
        var placed = (PooledProbe)manager.GetObject(Rewards, parent, new Vector3(5, 6, 0), new Vector3(2, 2, 2), given, 1)!;

        Assert.Equal(Vector3.One, defaults.Transform.LocalScale);
        // The dot product of two equal unit quaternions is 1, and the threshold allows for
        // rounding.
        Assert.True(Quaternion.Dot(TemplateTilt, defaults.Transform.Rotation) > 0.9999f);
        Assert.Same(parent, placed.Transform.Parent);
        Assert.Equal(new Vector3(5, 6, 0), placed.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), placed.Transform.LocalScale);
        Assert.True(Quaternion.Dot(given, placed.Transform.Rotation) > 0.9999f);
        // This object was handed out once, yet Init has run twice on it, so an Init override must
        // bear repeated calls.
        Assert.Equal(2, placed.InitCount);
    }

    [Fact]
    public void UnknownPoolIsRegisteredFromTheTableWhenFirstUsed()
    {
        // The key is the enum member's name as text. One of the two paths has no template
        // registered.
        PoolResources.RegisterTable(new PoolingTable
        {
            Serializers =
            {
                new PoolSerializer { key = "ToastDisplayItem", ItemPooling = { resourcePaths = { "Toast/Plain", "Toast/Missing" } } },
            },
        });
        PoolResources.Register("Toast/Plain", Template("toast", Quaternion.Identity));
        var manager = CreateManager();
        // A pool found in neither the manager's assets nor the table yields null.
        Assert.Null(manager.GetObject(ePrefabPool.ToastDisplayItem2));

        using var log = new LogCapture();
        var toast = manager.GetObject(ePrefabPool.ToastDisplayItem)!;

        // The missing path is logged and skipped, leaving one usable variant.
        Assert.Equal([(LogLevel.Error, "Pool template not found: Toast/Missing")], log.Lines);
        Assert.Single(manager.dictPoolItem[ePrefabPool.ToastDisplayItem]);
        // A pool registered on first use is not filled in advance: it holds just the object asked
        // for.
        Assert.Equal([toast], manager.ListObj[ePrefabPool.ToastDisplayItem]);
        Assert.Equal("ToastDisplayItemParent", toast.Transform.Parent!.Name);
        toast.Disable();
        Assert.Equal([toast], manager.DisPoolers[ePrefabPool.ToastDisplayItem][0]);
    }

    private static PoolingManager CreateManager()
    {
        var go = new GameObject("pools");
        // Inactive while Serializers is assigned, because the queues are filled when the manager
        // wakes.
        go.SetActive(false);
        var manager = go.AddComponent<PoolingManager>();
        manager.Serializers = new PoolAsset
        {
            poolAsset =
            {
                new PoolAssetItem { key = Rewards, ListPooling = { Template("coin", Quaternion.Identity), Template("gem", TemplateTilt) } },
            },
        };
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Returns a factory, so each call makes a separate object under the parent the pool passes in.
    /// </summary>
    private static Func<Transform, BasePooling> Template(string name, Quaternion rotation) => parent =>
    {
        var item = new GameObject(name, parent).AddComponent<PooledProbe>();
        item.Transform.LocalRotation = rotation;
        return item;
    };
}
