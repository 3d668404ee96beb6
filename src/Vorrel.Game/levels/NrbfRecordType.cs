namespace Vorrel.Game.Levels;

/// <summary>The MS-NRBF record kinds the levels file writer emits.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberReference = 9,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNull = 10,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
}
