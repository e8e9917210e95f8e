using System.Collections;

namespace Vortelim.Game;

/// <summary>The start screen: the open menu strip with its start-screen buttons, and the scenery with its platform.</summary>
public class TelaInicio : Behaviour
{
    public override void Awake() => TelaAtual.telaAtual = Enuns.Tela.INICIO;

    public override void Start() => StartCoroutine(Configura());

    IEnumerator Configura()
    {
        // When the game opens on this screen the strip and the scenery are loaded a frame after it.
        yield return EsperaSubCenas.Gerentes();
        Instancias.BotaoManager?.SetTelaInicio();
        Instancias.CenarioManager?.CenariosMiniGames(true, false);
    }
}
