namespace Vortelim.Game;

/// <summary>One head position of the scoreboard: a still copy of the character's head over a figure tinted in the
/// team colour.</summary>
public class PlacarPersonagem : Behaviour
{
    public const string TagColorido = "Colorido";

    public Transform anchorCabeca;

    public void ConfigPersonagem(GameObject cabeca, Color cor)
    {
        if (anchorCabeca.childCount > 0) Object.Destroy(anchorCabeca.GetChild(0).gameObject);
        var copia = Object.Instantiate(cabeca, anchorCabeca);
        copia.transform.localPosition = Vector3.Zero;
        copia.SetActive(true);
        var animator = copia.GetComponent<Animator>();
        if (animator != null) animator.enabled = false;
        foreach (var t in GetComponentsInChildren<Transform>(true))
        {
            if (!t.gameObject.CompareTag(TagColorido)) continue;
            var sr = t.GetComponent<SpriteRenderer>();
            if (sr != null) sr.color = cor;
        }
    }
}
