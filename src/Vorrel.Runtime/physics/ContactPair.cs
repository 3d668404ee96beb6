namespace Vorrel.Runtime;

/// <summary>Two colliders touching in one physics step.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, bool IsTrigger)
{
    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
