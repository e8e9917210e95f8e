using System.Collections;

namespace Vortelim.Game;

/// <summary>Removes its object some seconds after it has left the main camera's view, once it has been seen; an
/// object that never comes into view stays.</summary>
public class DestroyRenderer : Behaviour
{
    public float pausaSegundosDestruir;

    Renderer sRenderer;
    bool prontoParaDestruir;
    bool ligouDestruir;

    public override void Update()
    {
        if (ligouDestruir) return;
        if (sRenderer == null) sRenderer = GetComponent<Renderer>() ?? Descendentes.De<Renderer>(gameObject).FirstOrDefault();
        if (sRenderer == null) return;
        bool visivel = Util.IsVisible(Camera.main, sRenderer);
        if (visivel && !prontoParaDestruir) prontoParaDestruir = true;
        else if (!visivel && prontoParaDestruir)
        {
            ligouDestruir = true;
            StartCoroutine(Destroi());
        }
    }

    IEnumerator Destroi()
    {
        yield return new WaitForSeconds(pausaSegundosDestruir);
        Destroy(gameObject);
    }
}
