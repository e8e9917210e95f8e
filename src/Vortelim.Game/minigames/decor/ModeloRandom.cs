namespace Vortelim.Game;

/// <summary>Creates one template of a list as a child of its object, at the object's position, when it appears.</summary>
public class ModeloRandom : Behaviour
{
    public GameObject[] modelos = new GameObject[0];
    /// <summary>Kept for the scene data; the child is always created.</summary>
    public bool randomize;

    public override void Start()
    {
        if (modelos.Length == 0) return;
        var modelo = modelos[Random.Range(0, modelos.Length)];
        var filho = Object.Instantiate(modelo, transform.position, Quaternion.Identity);
        filho.transform.SetParent(transform, true);
    }
}
