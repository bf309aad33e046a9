using Bulletworks.Engine.Rendering;
using Emporo.Upgrades;

namespace Emporo.Businesses;

/// <summary>One business of the configuration: its profile, its manager, its boost and the colour of its building.</summary>
public sealed record BusinessSetup(BusinessProfile Profile, UpgradeProfile Manager, UpgradeProfile Boost, Color Colour);
