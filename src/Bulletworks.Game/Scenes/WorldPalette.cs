/*
 * Holds one material per surface kind for the 3D scenes, each created when a palette is
 * constructed. The fields are per instance, so a second palette gets its own separate materials.
 * Plain colours go through Props.Paint, which sets only colour and name; materials that need
 * another property are constructed directly.
 */
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The colours of the 3D world: a sunny field, sand, concrete, wood and steel with warm accents. One set per
/// built scene, shared by its props (materials are mutable, so scenes never share them).
/// </summary>
internal sealed class WorldPalette
{
    /// <summary>
    /// Readonly fixes the reference, not the material: changing its colour through one prop
    /// recolours each prop that holds this instance.
    /// </summary>
    public readonly Material Grass = Props.Paint("#86B95B", "Grass");
    public readonly Material GrassDark = Props.Paint("#74A84E", "GrassDark");
    public readonly Material Sand = Props.Paint("#DCC48E", "Sand");
    /// <summary>
    /// Only 7 or 8 steps of 255 below Sand per channel (220, 196, 142 against 213, 188, 134), so
    /// small edits can erase the contrast.
    /// </summary>
    public readonly Material SandDark = Props.Paint("#D5BC86", "SandDark");
    public readonly Material Dirt = Props.Paint("#C7A26A", "Dirt");
    public readonly Material Concrete = Props.Paint("#BCC3CB", "Concrete");
    public readonly Material ConcreteDark = Props.Paint("#8E97A3", "ConcreteDark");
    public readonly Material Steel = Props.Paint("#5E6B7D", "Steel");
    public readonly Material SteelDark = Props.Paint("#3B4454", "SteelDark");
    public readonly Material Wood = Props.Paint("#BE8444", "Wood");
    public readonly Material WoodDark = Props.Paint("#8C5B2C", "WoodDark");
    public readonly Material Sandbag = Props.Paint("#C9B27E", "Sandbag");
    public readonly Material Brass = Props.Paint("#F2C14E", "Brass");
    public readonly Material Warning = Props.Paint("#F5B83D", "Warning");
    public readonly Material Trunk = Props.Paint("#7A5230", "Trunk");
    public readonly Material Leaves = Props.Paint("#3F8F4F", "Leaves");
    public readonly Material LeavesLight = Props.Paint("#57A85F", "LeavesLight");
    public readonly Material Rock = Props.Paint("#A3A9B1", "Rock");
    /// <summary>
    /// Built without Props.Paint because that helper has no parameter for Emission.
    /// </summary>
    public readonly Material Portal = new(Color.FromHex("#E2574C")) { Name = "Portal", Emission = 0.6f };
    public readonly Material Brick = Props.Paint("#C8674A", "Brick");
    public readonly Material Roof = Props.Paint("#4A5568", "Roof");
    public readonly Material Glass = new(Color.FromHex("#8CC4E2")) { Name = "Glass", Emission = 0.15f };
    public readonly Material Pit = Props.Paint("#2B2F38", "Pit");
    public readonly Material Skin = Props.Paint("#F1C27D", "Skin");
    public readonly Material Cardboard = Props.Paint("#D9A35B", "Cardboard");
    public readonly Material Tape = Props.Paint("#8C6239", "Tape");
    /// <summary>
    /// The highest Emission of the set, 0.8 against 0.6 for Portal and 0.15 for Glass.
    /// </summary>
    public readonly Material Lamp = new(Color.FromHex("#FFE8A3")) { Name = "Lamp", Emission = 0.8f };
    public readonly Material BarrelRed = Props.Paint("#C8553D", "BarrelRed");
    public readonly Material BarrelBlue = Props.Paint("#3D6FB6", "BarrelBlue");
    /// <summary>
    /// The only colour here with eight hex digits instead of six; the extra pair must stay.
    /// </summary>
    public readonly Material Smoke = new(Color.FromHex("#E6E9EDCC")) { Name = "Smoke" };
}
