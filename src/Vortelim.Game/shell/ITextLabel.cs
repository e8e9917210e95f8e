namespace Vortelim.Game;

/// <summary>What the game's own components need from a text label: its text. The UI's label implements it (or is
/// wrapped), so components that only write numbers and captions do not depend on the text renderer.</summary>
public interface ITextLabel
{
    string text { get; set; }
}
