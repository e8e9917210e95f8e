namespace Vortelim.Game;

// The scenery manager. Declared here only so that the registry and its callers compile;
// the engineer of that screen completes it in a partial declaration of their own.
public partial class CenarioManager : Behaviour { }
