using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A help or skip button with a limited number of uses ("lib_Botao_ajuda" asks the screen's controller for help,
/// "lib_Botao_pula" skips ahead). It shows the uses left; after the last one it fades out and goes away.
/// </summary>
public class ControllerPuloAjuda : SomClique
{
    public const string NomeBotaoPula = "lib_Botao_pula";
    public const string NomeBotaoAjuda = "lib_Botao_ajuda";

    public int valor;
    Text txtValor;
    GameController controller;

    public override void Init()
    {
        base.Init();
        txtValor = Descendentes.De<Text>(gameObject).FirstOrDefault();
        Mostra();
        controller = GameController.FindMe();
    }

    public override void EventoClique()
    {
        base.EventoClique();
        if (controller == null || !controller.LiberaClique || valor <= 0 || !Acao()) return;
        controller.LiberaClique = false;
        valor--;
        Mostra();
        if (valor == 0)
        {
            StartCoroutine(AnimeGO.FadeCanvasRenderer(this, 0f, 1f));
            enabled = false;
        }
    }

    public override void ActionFinishClique()
    {
        base.ActionFinishClique();
        isBloqueado = false;
        if (valor == 0) StartCoroutine(Desativa());
    }

    IEnumerator Desativa()
    {
        yield return new WaitForSeconds(0.5f);
        gameObject.SetActive(false);
    }

    bool Acao() => name switch
    {
        NomeBotaoPula => controller.CliqueAvanco(),
        NomeBotaoAjuda => controller.CliqueAjuda(),
        _ => false,
    };

    void Mostra()
    {
        if (txtValor != null) txtValor.text = valor.ToString();
    }
}
