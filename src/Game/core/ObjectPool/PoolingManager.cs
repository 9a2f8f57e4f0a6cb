using System.Numerics;
using Engine.Core;

namespace Quorel.ObjectPool;

/// <summary>
/// Recycles short-lived objects. Each pool identifier has template variants, one idle queue per variant and a
/// holder object; pools of <see cref="Serializers"/> are filled in advance, others are registered from the
/// <see cref="PoolingTable"/> when first used. Set <see cref="Serializers"/> before the object is activated.
/// </summary>
public sealed class PoolingManager : SingletonMonoBehaviour<PoolingManager>
{
    public PoolAsset? Serializers;

    public readonly Dictionary<ePrefabPool, List<Func<Transform, BasePooling>>> dictPoolItem = [];
    public readonly Dictionary<ePrefabPool, List<Queue<BasePooling>>> DisPoolers = [];
    public readonly Dictionary<ePrefabPool, List<BasePooling>> ListObj = [];
    public readonly Dictionary<ePrefabPool, Transform> parentPoolers = [];

    /// <summary>
    /// Hands out an idle object of the pool, or a new one when its variant has none left; null when the pool has
    /// no such variant. <paramref name="index"/> -1 picks a variant at random. A zero scale means 1, and zero
    /// rotation angles mean the template's rotation.
    /// </summary>
    public BasePooling? GetObject(ePrefabPool objectName, Transform? parent = null, Vector3 position = default,
        Vector3 scale = default, Quaternion rotation = default, int index = -1)
    {
        UpdatePoolAsset(objectName);
        if (!dictPoolItem.TryGetValue(objectName, out var variants) || variants.Count == 0)
            return null;
        while (true)
        {
            var variant = index == -1 ? Rng.Range(0, variants.Count) : index;
            if (variant < 0 || variant >= variants.Count)
                return null;
            var item = TakeIdle(objectName, variant, out var created);
            if (!ListObj[objectName].Contains(item))
                ListObj[objectName].Add(item);
            item._isInPool = false;
            item.GameObject.SetActive(true);
            if (parent is not null)
                item.Transform.SetParent(parent, false);
            // A reused object left under an inactive parent is skipped. A new one sits under its holder, so
            // when that is inactive trying again would only build more inactive objects.
            else if (!item.GameObject.ActiveInHierarchy && !created)
                continue;
            Place(item, position, scale, rotation);
            item.Init();
            return item;
        }
    }

    /// <summary>Puts the object at the end of its variant's idle queue.</summary>
    public void PushToPooler(BasePooling item)
    {
        if (item.poolName.ToString() != item.poolNameString && Enum.TryParse<ePrefabPool>(item.poolNameString, out var named))
            item.poolName = named;
        var queue = QueueOf(item);
        if (queue is null)
            return;
        queue.Enqueue(item);
        item._isInPool = true;
    }

    /// <summary>Takes the object out of its idle queue, keeping the order of the others.</summary>
    public void OutThePooler(BasePooling item)
    {
        var queue = QueueOf(item);
        if (queue is null)
            return;
        for (var n = queue.Count; n > 0; n--)
        {
            var queued = queue.Dequeue();
            if (queued != item)
                queue.Enqueue(queued);
        }
        item._isInPool = false;
    }

    /// <summary>Moves every object back under its holder and deactivates it, which puts it in its idle queue.</summary>
    public void DisableAllObject()
    {
        foreach (var items in ListObj.Values)
        {
            foreach (var item in items.ToArray())
            {
                if (!EngineObject.Exists(item))
                    continue;
                item.ResetToParrent();
                item.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Registers the identifier from the pooling table unless it is known already.</summary>
    public void UpdatePoolAsset(ePrefabPool filename)
    {
        if (!dictPoolItem.ContainsKey(filename))
            ReSetup(filename);
    }

    /// <summary>
    /// Reads the identifier's template variants from the pooling table; queues, object list and holder are
    /// created when missing, so objects already pooled stay pooled.
    /// </summary>
    public void ReSetup(ePrefabPool filename)
    {
        var name = filename.ToString();
        var serializer = PoolResources.LoadTable()?.Serializers.FirstOrDefault(s => s.key == name);
        if (serializer is null)
            return;
        var variants = new List<Func<Transform, BasePooling>>();
        foreach (var path in serializer.ItemPooling.resourcePaths)
        {
            var template = PoolResources.LoadTemplate(path);
            if (template is null)
                Log.Error("Pool template not found: " + path);
            else
                variants.Add(template);
        }
        dictPoolItem[filename] = variants;
        CreatePool(filename, variants.Count);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        var items = Serializers?.poolAsset ?? [];
        foreach (var item in items)
            dictPoolItem.TryAdd(item.key, [.. item.ListPooling]);
        foreach (var (key, variants) in dictPoolItem)
            CreatePool(key, variants.Count);
        foreach (var item in items)
        {
            for (var variant = 0; variant < item.ListPooling.Count; variant++)
            {
                for (var n = 0; n < item.amount; n++)
                    GetObject(item.key, index: variant);
            }
        }
        DisableAllObject();
    }

    private void CreatePool(ePrefabPool key, int variantCount)
    {
        var queues = DisPoolers.TryGetValue(key, out var known) ? known : DisPoolers[key] = [];
        while (queues.Count < variantCount)
            queues.Add(new Queue<BasePooling>());
        ListObj.TryAdd(key, []);
        if (!parentPoolers.ContainsKey(key))
        {
            var holder = new GameObject(key + "Parent", Transform);
            holder.Transform.Position = Vector3.Zero;
            parentPoolers[key] = holder.Transform;
        }
    }

    private BasePooling TakeIdle(ePrefabPool key, int variant, out bool created)
    {
        var queue = DisPoolers[key][variant];
        while (queue.Count > 0)
        {
            var idle = queue.Dequeue();
            if (EngineObject.Exists(idle))
            {
                created = false;
                return idle;
            }
        }
        var holder = parentPoolers[key];
        var item = dictPoolItem[key][variant](holder);
        item.templateRotation = item.Transform.LocalRotation;
        ListObj[key].Add(item);
        item.poolName = key;
        item.poolNameString = key.ToString();
        item.index = variant;
        item.SetParrentTrans(holder);
        created = true;
        return item;
    }

    private static void Place(BasePooling item, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        item.Transform.Position = position;
        item.Transform.LocalScale = scale.LengthSquared() < 1e-10f ? Vector3.One : scale;
        item.Transform.Rotation = HasNoAngles(rotation) ? item.templateRotation : rotation;
    }

    /// <summary>True for zero angles, and for the all-zero quaternion that an omitted rotation argument gives.</summary>
    private static bool HasNoAngles(Quaternion rotation) =>
        rotation == default || Euler.FromQuaternion(rotation).LengthSquared() < 1e-10f;

    private Queue<BasePooling>? QueueOf(BasePooling item)
    {
        UpdatePoolAsset(item.poolName);
        return DisPoolers.TryGetValue(item.poolName, out var queues) && item.index >= 0 && item.index < queues.Count
            ? queues[item.index]
            : null;
    }
}
