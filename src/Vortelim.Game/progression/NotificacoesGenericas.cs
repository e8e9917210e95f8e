using System.Collections;

namespace Vortelim.Game;

/// <summary>A banner on its own: <see cref="Notifica"/> slides it by <see cref="move"/>, it waits and slides back.
/// A call while it is out is ignored, so it always comes home to its resting place.</summary>
public class NotificacoesGenericas : Behaviour, AnimeGO.AbreMensagem
{
    public const string ENTRANDO = "entrando";
    public const string SAINDO = "saindo";

    public Vector3 move;
    public float tempoAnimacao = 0.4f;
    public float aguardaParaSair = 2f;
    public bool movimento;

    public void Notifica()
    {
        if (movimento) return;
        movimento = true;
        StartCoroutine(AnimeGO.MoveObject(gameObject, transform.localPosition + move, tempoAnimacao, ENTRANDO, this));
    }

    public void LerMensagem(GameObject go, string msg)
    {
        if (msg == ENTRANDO) StartCoroutine(Volta());
        else if (msg == SAINDO) movimento = false;
    }

    IEnumerator Volta()
    {
        yield return new WaitForSeconds(aguardaParaSair);
        StartCoroutine(AnimeGO.MoveObject(gameObject, transform.localPosition - move, tempoAnimacao, SAINDO, this));
    }
}
