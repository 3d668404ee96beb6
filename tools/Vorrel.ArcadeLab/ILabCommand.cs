using System.CommandLine;

namespace Vorrel.ArcadeLab;

/// <summary>One command of the lab; each lives in its own file and is listed once in <see cref="LabCommands"/>.</summary>
internal interface ILabCommand
{
    Command Build();
}
