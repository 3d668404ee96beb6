namespace Vorrel.Runtime;

/// <summary>
/// A contact call due this step: the pair and which of its behaviours' calls it makes. A type of this assembly
/// rather than a tuple, so that the list holding them is precompiled with the assembly.
/// </summary>
internal readonly record struct ContactEvent(ContactPair Pair, BehaviourCallbacks Callback);
