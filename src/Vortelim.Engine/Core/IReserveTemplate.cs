namespace Vortelim.Engine;

/// <summary>
/// A behaviour that finds things in its own tree the first time it appears (the pictures it tints, the sounds it
/// tunes) and keeps them for its next appearances. On a template copied for a reserve it is asked to find them once,
/// before the first copy is made (<see cref="ObjectReserve.PrepareTemplate"/>): a copy's fields come with the
/// template's lists and arrays copied and pointing at the copy's own objects, so no copy has to find them again while
/// it is being played with. What it finds must be what a copy of the template would find on its first appearance.
/// </summary>
public interface IReserveTemplate
{
    void PrepareForCopies();
}
