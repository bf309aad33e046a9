/*
 * Runs two independent timed bonuses, one on the game manager's collect multiplier and one on its
 * speed multiplier. Activating one passes a guard, raises the multiplier and starts a coroutine
 * that counts the seconds down, then subtracts the stored addition. A pair of flags per bonus
 * blocks a second start until that coroutine has finished. Both halves follow the same steps, so a
 * change to one usually belongs in the other.
 */
using System.Collections;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Emporo.Core;

/// <summary>
/// A timed bonus that multiplies the global collect or speed multiplier (×2 for 6 minutes by default). It
/// ends by taking away exactly what it added, so upgrades bought while it runs keep their full value; a
/// second activation while one runs, or of a bonus that is not enabled, does nothing.
/// </summary>
public class BonusBoost : Component
{
    public bool TEST_ONSTART_CollectBonus;
    public bool TEST_ONSTART_SpeedBonus;
    /// <summary>
    /// Checked only on activation: clearing it later does not stop a running bonus.
    /// </summary>
    public bool Can_UseCollectBonus;
    public bool Can_UseSpeedBonus;
    public float CollectBonus_TimeInSecs = 360f;
    public float CollectBonus_Multi = 2f;
    public float SpeedBonus_TimeInSecs = 360f;
    public float SpeedBonus_Multi = 2f;

    public float _CollectionBonusTimeInSecs;
    public float _SpeedBonusTimeInSecs;
    /// <summary>
    /// Covers the gap between activation and the coroutine's first step, where the in-use flag
    /// takes over.
    /// </summary>
    public bool StartedCollectBonus;
    public bool CollectBonusInUse;
    public bool StartedSpeedBonus;
    public bool SpeedBonusInUse;

    /// <summary>
    /// What the running bonus added, kept until the coroutine subtracts it; 0 while none runs.
    /// </summary>
    private float collectAdded;
    private float speedAdded;

    public static BonusBoost? GetInstance(GameHost host) => HostInstance.Get<BonusBoost>(host);

    private GameManager? Manager => GameManager.GetInstance(Host);

    protected override void Awake() => HostInstance.Claim(this);

    protected override void Start()
    {
        if (TEST_ONSTART_CollectBonus)
        {
            // Goes through the usual guard when it fires, so the bonus must be enabled by then.
            Invoke(() => ActivateCollectBonus(), 10f);
        }

        if (TEST_ONSTART_SpeedBonus)
        {
            Invoke(() => ActivateSpeedBonus(), 10f);
        }
    }

    protected override void OnDestroy() => HostInstance.Release(this);

    public virtual void ActivateCollectBonus() => ActivateCollectBonus(CollectBonus_TimeInSecs);

    public virtual void ActivateCollectBonus(float Activation_Time)
    {
        // The negated comparison also turns away a not-a-number time, which a plain "<= 0" would
        // let through.
        if (!Can_UseCollectBonus || CollectBonusInUse || StartedCollectBonus || Manager is not { } gm || !(Activation_Time > 0))
        {
            return;
        }

        // Replaces the configured duration, so a later activation without a time reuses this one.
        CollectBonus_TimeInSecs = Activation_Time;
        // With a multiplier of 1.5 and a bonus of 2 this is 1.5, giving 3; if an upgrade adds 0.5
        // meanwhile, the end leaves 3.5 - 1.5 = 2.
        collectAdded = (CollectBonus_Multi * gm.GlobalCollectM) - gm.GlobalCollectM;
        gm.GlobalCollectM += collectAdded;
        StartedCollectBonus = true;
        Log.Info("COLLECT BONUS STARTED");
        StartCoroutine(Update_CollectBonus(Activation_Time));
    }

    public virtual void ActivateSpeedBonus() => ActivateSpeedBonus(SpeedBonus_TimeInSecs);

    public virtual void ActivateSpeedBonus(float Activation_Time)
    {
        if (!Can_UseSpeedBonus || SpeedBonusInUse || StartedSpeedBonus || Manager is not { } gm || !(Activation_Time > 0))
        {
            return;
        }

        SpeedBonus_TimeInSecs = Activation_Time;
        speedAdded = (SpeedBonus_Multi * gm.GlobalSpeedM) - gm.GlobalSpeedM;
        gm.GlobalSpeedM += speedAdded;
        // Set before the coroutine starts, because its first step clears this flag.
        StartedSpeedBonus = true;
        Log.Info("SPEED BONUS STARTED");
        StartCoroutine(Update_SpeedBonus(Activation_Time));
    }

    public virtual IEnumerator Update_CollectBonus(float Activation_Time)
    {
        StartedCollectBonus = false;
        CollectBonusInUse = true;
        yield return null;
        _CollectionBonusTimeInSecs = Activation_Time;
        // Ends with up to 0.1 seconds left; a shorter activation time skips the loop.
        while (_CollectionBonusTimeInSecs > 0.1f)
        {
            _CollectionBonusTimeInSecs -= Time.DeltaTime;
            yield return null;
        }

        Log.Info("COLLECT BONUS OVER");
        if (Manager is { } gm)
        {
            gm.GlobalCollectM -= collectAdded;
        }

        collectAdded = 0;
        _CollectionBonusTimeInSecs = 0;
        CollectBonusInUse = false;
    }

    public virtual IEnumerator Update_SpeedBonus(float Activation_Time)
    {
        StartedSpeedBonus = false;
        SpeedBonusInUse = true;
        yield return null;
        _SpeedBonusTimeInSecs = Activation_Time;
        while (_SpeedBonusTimeInSecs > 0.1f)
        {
            _SpeedBonusTimeInSecs -= Time.DeltaTime;
            yield return null;
        }

        Log.Info("SPEED BONUS OVER");
        // Without a manager there is nothing to subtract from, but the state below is still
        // cleared so the bonus can start again.
        if (Manager is { } gm)
        {
            gm.GlobalSpeedM -= speedAdded;
        }

        speedAdded = 0;
        _SpeedBonusTimeInSecs = 0;
        SpeedBonusInUse = false;
    }
}
