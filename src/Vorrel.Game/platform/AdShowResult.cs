/*
 * The outcomes a rewarded video hands to its onResult callback.
 */
namespace Vorrel.Game.Platform;

public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}
