namespace Bulletworks.Engine.Scenes;

/// <summary>
/// Declares that a component kind's per-frame hooks only change what is drawn (a pose, a billboard's turn, a
/// label's text, a particle, a flash, the motion of a floating text): nothing the game's state reads. On a
/// class it covers both <c>Update</c> and <c>LateUpdate</c>; on one override it covers that hook alone.
///
/// The engine reads it once per kind, when a component registers: on a host that draws nothing
/// (<see cref="Hosting.HostOptions.Draws"/> false, as in the simulators) such a hook is never put in the
/// per-frame lists, so it costs nothing at all; every other hook (<c>Awake</c>, <c>OnEnable</c>, <c>Start</c>,
/// contacts, <c>OnDestroy</c>) runs as everywhere. A run that draws and one that does not reach the same state.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class VisualOnlyAttribute : Attribute
{
}
