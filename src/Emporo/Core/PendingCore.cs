// Stand-ins for the core types this branch builds on, until the core branch is merged (then removed).
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Emporo.Profile;

namespace Emporo.Profile
{
    public sealed class BusinessProfile
    {
        /// <summary>
        /// The member names match those of UpgradeProfile.StatType, but the two are separate types:
        /// the argument's enum type selects which IStatCounter.Increase_Stat overload runs.
        /// </summary>
        public enum StatType
        {
            Business_Purchased_Total,
            Business_Upgraded_Total,
            Business_Collected_Total,
            Upgrade_Purchased_Total,
            Upgrade_Upgraded_Total,
            Upgrade_ManagerType_Total,
            Upgrade_BoostType_Total,
            Currency_PurchasedBusiness_Total,
            Currency_UpgradedBusiness_Total,
            Currency_CollectedBusiness_Total,
            Currency_PurchasedUpgrade_Total,
            Currency_PurchasedUpgradeLevelUp_Total,
        }

        public string Name = "EMPORO";
        public string Info = "A brief description about this Business!";
        public string? Icon;
    }

    public sealed class UpgradeProfile
    {
        public enum StatType
        {
            Business_Purchased_Total,
            Business_Upgraded_Total,
            Business_Collected_Total,
            Upgrade_Purchased_Total,
            Upgrade_Upgraded_Total,
            Upgrade_ManagerType_Total,
            Upgrade_BoostType_Total,
            Currency_PurchasedBusiness_Total,
            Currency_UpgradedBusiness_Total,
            Currency_CollectedBusiness_Total,
            Currency_PurchasedUpgrade_Total,
            Currency_PurchasedUpgradeLevelUp_Total,
        }

        public string Name = "";
        public string? Icon;
    }
}

namespace Emporo.Core
{
    public sealed class GameCurrency
    {
        public string Name = "";
        public double Amount;
        public string Symbol = "£";
    }

    public partial class GameManager : Component
    {
        public GameCurrency[] Currency = [];
        public float Level = 1f;
        public int LevelUps;

        public static GameManager? GetInstance(GameHost host) => HostInstance.Get<GameManager>(host);

        /// <summary>
        /// Names are compared exactly, case included, and every match is returned, so a caller that
        /// adds an amount credits each record sharing the name. The query is lazy and reads
        /// Currency when enumerated.
        /// </summary>
        public IEnumerable<GameCurrency> CurrenciesNamed(Currencys? currency) =>
            currency == null ? [] : Currency.Where(c => c.Name == currency.Name);

        public virtual void UpdateCurrencyUI(Currencys? c)
        {
        }

        public virtual void StartLevelUp() => LevelUps++;

        /// <summary>
        /// Finds the IFrameworkSave components anew on each call, so one added since the last save
        /// is included without registering.
        /// </summary>
        public virtual void Save()
        {
            foreach (var s in World.FindObjectsOfType<IFrameworkSave>())
            {
                s.Save();
            }
        }

        /// <summary>
        /// The result of Claim is ignored: when another live manager holds the place, this one
        /// stays in the scene but GetInstance keeps returning the first.
        /// </summary>
        protected override void Awake() => HostInstance.Claim(this);
    }

    public static class Calculator
    {
        /// <summary>
        /// Draws or takes the base amount, scales it by the reward's multiplier and, if asked, by
        /// the level. A fixed reward with maximum 50, multiplier 2 and level 3 gives 50 × 2 × 3 =
        /// 300. The result is only returned; storing it in RewardValue is left to the caller.
        /// </summary>
        public static double RewardedValue(GameHost host, Reward reward)
        {
            reward.RewardValue = 0;
            // A random draw is rounded to a whole number before the multipliers, halves going to
            // the even side: from 10 to 20, a draw of 0.25 gives 12.5 and so 12. A fixed reward
            // uses the maximum unrounded and ignores the minimum.
            double v = reward.UseRandomRewardValue
                ? Math.Round((double)(float)(reward.RewardMinValue + (Chance.For(host).NextDouble() * (reward.RewardMaxValue - reward.RewardMinValue))), MidpointRounding.ToEven)
                : reward.RewardMaxValue;
            v *= reward.RewardValueMulti;
            // Level is used as it stands, fraction included, and counts as 1 when no manager is
            // alive.
            return reward.UseLevelMulti ? v * (GameManager.GetInstance(host)?.Level ?? 1f) : v;
        }
    }
}

namespace Emporo.Presentation
{
    public sealed class AudioManager : Component
    {
        public Bulletworks.Engine.Audio.AudioMixer? audioMixer;

        public static AudioManager? GetInstance(GameHost host) => Emporo.Core.HostInstance.Get<AudioManager>(host);

        protected override void Awake() => Emporo.Core.HostInstance.Claim(this);
    }
}
