namespace Vortelim.Game;

/// <summary>The hoop of BASKELUA. After every throw it jumps to another of its nine spots, never the same twice in a
/// row, so the player has to aim anew.</summary>
public class Basket : Behaviour
{
    public const int NUM_SPOTS = 9;

    public GameObject[] spawnPoints;
    public int lastIndex;

    public override void Start() => ChangePosition();

    public void ChangePosition()
    {
        int k = Random.Range(0, NUM_SPOTS);
        if (k == lastIndex) k = k == 0 ? k + 1 : k - 1;
        lastIndex = k;
        transform.position = spawnPoints[k].transform.position;
    }
}
