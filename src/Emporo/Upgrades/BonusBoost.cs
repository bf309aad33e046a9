using System.Collections;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Emporo.Businesses;
using Emporo.Common;

namespace Emporo.Upgrades;

/// <summary>
/// A timed bonus that multiplies the global collect or speed multiplier (×2 for 6 minutes by default). It
/// ends by taking away exactly what it added, so upgrades bought while it runs keep their full value; a
/// second activation while one runs, or of a bonus that is not enabled, does nothing.
/// </summary>
public class BonusBoost : Component
{
    public bool TEST_ONSTART_CollectBonus;
    public bool TEST_ONSTART_SpeedBonus;
    public bool Can_UseCollectBonus;
    public bool Can_UseSpeedBonus;
    public float CollectBonus_TimeInSecs = 360f;
    public float CollectBonus_Multi = 2f;
    public float SpeedBonus_TimeInSecs = 360f;
    public float SpeedBonus_Multi = 2f;

    public float _CollectionBonusTimeInSecs;
    public float _SpeedBonusTimeInSecs;
    public bool StartedCollectBonus;
    public bool CollectBonusInUse;
    public bool StartedSpeedBonus;
    public bool SpeedBonusInUse;

    private float collectAdded;
    private float speedAdded;

    public static BonusBoost? GetInstance(GameHost host) => HostInstance.Get<BonusBoost>(host);

    private GameManager? Manager => GameManager.GetInstance(Host);

    protected override void Awake() => HostInstance.Claim(this);

    /// <summary>Keys under which a level-up hands a running bonus's remaining seconds to the reloaded scene.</summary>
    public string CollectLeft_SaveName = "Emporo_Bonus_CollectLeft";

    public string SpeedLeft_SaveName = "Emporo_Bonus_SpeedLeft";

    private GameManager? startedWith;

    protected override void Start()
    {
        startedWith = Manager;
        Resume(speed: false, CollectLeft_SaveName);
        Resume(speed: true, SpeedLeft_SaveName);
        if (TEST_ONSTART_CollectBonus)
        {
            Invoke(() => ActivateCollectBonus(), 10f);
        }

        if (TEST_ONSTART_SpeedBonus)
        {
            Invoke(() => ActivateSpeedBonus(), 10f);
        }
    }

    protected override void OnDestroy()
    {
        // A level-up reloads the scene: a bonus still running goes on in the new level for the time it had left.
        if (startedWith is { HasJustLeveledUp: true })
        {
            Keep(speed: false, CollectLeft_SaveName);
            Keep(speed: true, SpeedLeft_SaveName);
        }

        HostInstance.Release(this);
    }

    private void Keep(bool speed, string key)
    {
        if (InUse(speed) && Left(speed) > 0.1f)
        {
            Host.Storage.SetFloat(key, Left(speed));
        }
    }

    private void Resume(bool speed, string key)
    {
        if (!Host.Storage.HasKey(key))
        {
            return;
        }

        var left = Host.Storage.GetFloat(key);
        Host.Storage.DeleteKey(key);
        if (float.IsFinite(left) && left > 0.1f)
        {
            // Activating sets the bonus's own length; the button's next bonus must still be a whole one.
            var whole = speed ? SpeedBonus_TimeInSecs : CollectBonus_TimeInSecs;
            Activate(speed, Math.Min(left, whole));
            if (speed)
            {
                SpeedBonus_TimeInSecs = whole;
            }
            else
            {
                CollectBonus_TimeInSecs = whole;
            }
        }
    }

    public virtual void ActivateCollectBonus() => ActivateCollectBonus(CollectBonus_TimeInSecs);

    public virtual void ActivateCollectBonus(float Activation_Time) => Activate(speed: false, Activation_Time);

    public virtual void ActivateSpeedBonus() => ActivateSpeedBonus(SpeedBonus_TimeInSecs);

    public virtual void ActivateSpeedBonus(float Activation_Time) => Activate(speed: true, Activation_Time);

    public virtual IEnumerator Update_CollectBonus(float Activation_Time) => Countdown(speed: false, Activation_Time);

    public virtual IEnumerator Update_SpeedBonus(float Activation_Time) => Countdown(speed: true, Activation_Time);

    private void Activate(bool speed, float time)
    {
        var allowed = speed ? Can_UseSpeedBonus : Can_UseCollectBonus;
        if (!allowed || InUse(speed) || Started(speed) || Manager is not { } gm || !(time > 0))
        {
            return;
        }

        var multi = speed ? SpeedBonus_Multi : CollectBonus_Multi;
        ref var global = ref speed ? ref gm.GlobalSpeedM : ref gm.GlobalCollectM;
        ref var added = ref speed ? ref speedAdded : ref collectAdded;
        if (speed)
        {
            SpeedBonus_TimeInSecs = time;
        }
        else
        {
            CollectBonus_TimeInSecs = time;
        }

        added = (multi * global) - global;
        global += added;
        Started(speed) = true;
        Log.Info(speed ? "SPEED BONUS STARTED" : "COLLECT BONUS STARTED");
        StartCoroutine(speed ? Update_SpeedBonus(time) : Update_CollectBonus(time));
    }

    private IEnumerator Countdown(bool speed, float time)
    {
        Started(speed) = false;
        InUse(speed) = true;
        yield return null;
        Left(speed) = time;
        while (Left(speed) > 0.1f)
        {
            Left(speed) -= Time.DeltaTime;
            KeepMultiplying(speed);
            yield return null;
        }

        Log.Info(speed ? "SPEED BONUS OVER" : "COLLECT BONUS OVER");
        if (Manager is { } gm)
        {
            ref var global = ref speed ? ref gm.GlobalSpeedM : ref gm.GlobalCollectM;
            global -= speed ? speedAdded : collectAdded;
        }

        (speed ? ref speedAdded : ref collectAdded) = 0;
        Left(speed) = 0;
        InUse(speed) = false;
    }

    // While the bonus runs it multiplies what the multiplier is without it, also what was bought or added
    // since it started (x2 stays x2): what it adds follows the rest of the multiplier.
    private void KeepMultiplying(bool speed)
    {
        if (Manager is not { } gm)
        {
            return;
        }

        ref var global = ref speed ? ref gm.GlobalSpeedM : ref gm.GlobalCollectM;
        ref var added = ref speed ? ref speedAdded : ref collectAdded;
        var without = global - added;
        var wanted = (without * (speed ? SpeedBonus_Multi : CollectBonus_Multi)) - without;
        if (wanted != added && float.IsFinite(wanted))
        {
            global = without + wanted;
            added = wanted;
        }
    }

    private ref bool Started(bool speed) => ref speed ? ref StartedSpeedBonus : ref StartedCollectBonus;

    private ref bool InUse(bool speed) => ref speed ? ref SpeedBonusInUse : ref CollectBonusInUse;

    private ref float Left(bool speed) => ref speed ? ref _SpeedBonusTimeInSecs : ref _CollectionBonusTimeInSecs;
}
