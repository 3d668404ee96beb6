/*
 * Lists the body kinds Aether.Physics2D also has, though its enum orders them differently, so
 * numeric casts would mismatch.
 */
namespace Vorrel.Runtime;

public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
