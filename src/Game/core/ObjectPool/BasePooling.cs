using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Quorel.ObjectPool;

/// <summary>
/// Base of every pooled object. Deactivating it returns it to its pool's idle queue; activating it some other
/// way than <see cref="PoolingManager.GetObject"/> takes it out of the queue again. Subclasses that override
/// OnEnable or OnDisable call the base.
/// </summary>
public abstract class BasePooling : MonoBehaviour
{
    public ePrefabPool poolName;
    public string poolNameString = string.Empty;

    /// <summary>The template variant of the pool this object was built from.</summary>
    public int index;

    /// <summary>The pool's holder object.</summary>
    public Transform? parrentTrans;

    internal bool _isInPool;

    /// <summary>The rotation the template gave this object when it was built.</summary>
    internal Quaternion templateRotation = Quaternion.Identity;

    public bool IsInPool => _isInPool;

    /// <summary>Called each time the object is handed out.</summary>
    public virtual void Init(params object[] args)
    {
    }

    /// <summary>Deactivates the object, which returns it to its pool.</summary>
    public virtual void Disable() => GameObject.SetActive(false);

    /// <summary>The same after <paramref name="time"/> seconds of scaled time.</summary>
    public void Disable(float time) => StartCoroutine(DisableAfter(time));

    public void ResetToParrent() => Transform.SetParent(parrentTrans);

    public void SetParrentTrans(Transform trans) => parrentTrans = trans;

    protected override void OnEnable()
    {
        if (_isInPool && PoolingManager.IsInstanceValid())
            PoolingManager.Instance!.OutThePooler(this);
    }

    protected override void OnDisable()
    {
        if (PoolingManager.IsInstanceValid())
            PoolingManager.Instance!.PushToPooler(this);
    }

    private IEnumerator DisableAfter(float time)
    {
        yield return new WaitForSeconds(time);
        Disable();
    }
}
