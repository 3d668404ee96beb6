namespace Vorrel.Runtime;

/// <summary>A widget Tab can reach, with the modal popup it sits in (null outside popups).</summary>
internal readonly record struct FocusCandidate(Selectable Widget, Popup? Modal);
