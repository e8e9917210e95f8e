namespace Vortelim.Game;

// The donut race's ship on the avatar; its engineer replaces this file with the real component.
public partial class NaveMovimento : Behaviour { }
