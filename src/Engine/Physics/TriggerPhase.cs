/*
 * Tells the stages of a trigger contact apart in one byte; a default value reads as Enter.
 */
namespace Engine.Physics;

internal enum TriggerPhase : byte
{
    Enter,
    Stay,
    Exit,
}
