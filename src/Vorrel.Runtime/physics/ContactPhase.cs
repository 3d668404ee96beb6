/*
 * Names the contact stages that CallbackOf combines with the trigger flag to choose a callback.
 */
namespace Vorrel.Runtime;

internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
