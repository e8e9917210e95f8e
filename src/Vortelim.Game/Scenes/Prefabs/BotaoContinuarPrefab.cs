namespace Vortelim.Game;

/// <summary>
/// The continue button: a card with the blue team on its left and the red team on its right, each as its three
/// heads in a row over the rounds it has won, and the play picture between them. The heads sit on the team's badge
/// shape (round for blue, a star for red) so the teams are told apart without their colours. The whole card is the
/// button (only the card itself catches the pointer): a child may press a head as well as the play triangle.
/// </summary>
public static class BotaoContinuarPrefab
{
    public static readonly Vector2 TAMANHO = new(480, 340);
    const float LadoJogar = 156f;
    const float LadoCabeca = 80f;
    const float PassoCabecas = 54f;
    const float CabecasY = 84f;
    const float PlacarX = 128f;
    const float PlacarY = -52f;

    /// <summary>The button at the centre of <paramref name="parent"/>; the start screen places it.</summary>
    public static ClickContinuar Build(Transform parent)
    {
        var go = KitMenus.Botao("btn_continuar", parent, "painel", Kit.Centro, Vector2.Zero);
        ((RectTransform)go.transform).sizeDelta = TAMANHO;
        var click = go.AddComponent<ClickContinuar>();
        var jogar = Kit.Imagem("Jogar", go.transform, "btn_jogar", Kit.Centro, new Vector2(0, -36), new Vector2(LadoJogar, LadoJogar));
        KitMenus.Respira(jogar.gameObject, 1.8f, 0.05f);
        click.cabecasAzul = Cabecas(go.transform, "CabecasAzul", "badge_azul", KitMenus.Azul, -1f);
        click.cabecasVermelho = Cabecas(go.transform, "CabecasVermelho", "badge_vermelho", KitMenus.Vermelho, 1f);
        click.vitoriasAzul = Vitorias(go.transform, "VitoriasAzul", "badge_azul", KitMenus.Azul, -1f);
        click.vitoriasVermelho = Vitorias(go.transform, "VitoriasVermelho", "badge_vermelho", KitMenus.Vermelho, 1f);
        return click;
    }

    // The captain on the outside, where a team's first seat is on every screen.
    static List<Image> Cabecas(Transform botao, string nome, string badge, Color cor, float lado)
    {
        var fila = Kit.Ui(nome, botao, Kit.Centro, new Vector2(lado * PlacarX, CabecasY), new Vector2(3 * PassoCabecas + LadoCabeca, LadoCabeca + 16));
        var lista = new List<Image>(3);
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector2(lado * (1 - i) * PassoCabecas, 0);
            var fundo = Kit.Imagem("Cabeca" + i, fila, badge, Kit.Centro, pos, new Vector2(LadoCabeca + 12, LadoCabeca + 12), cor);
            var cabeca = Kit.Imagem("Cabeca", fundo.transform, null, Kit.Centro, new Vector2(0, 2), new Vector2(LadoCabeca, LadoCabeca));
            // Blue looks right and red left, towards each other, as the teams face each other everywhere.
            cabeca.transform.localScale = new Vector3(-lado, 1, 1);
            lista.Add(cabeca);
        }
        return lista;
    }

    static Text Vitorias(Transform botao, string nome, string badge, Color cor, float lado)
    {
        var grupo = Kit.Imagem(nome, botao, badge, Kit.Centro, new Vector2(lado * PlacarX, PlacarY), new Vector2(104, 104), cor);
        // The white digit sits on a plain disc of the team's darker shade, as on the scoreboard, so the badge's
        // rings do not run through it; the star's arms start nearer its middle, so its disc is smaller.
        bool estrela = lado > 0;
        float diametro = estrela ? 50f : 66f;
        var disco = Kit.Imagem("Disco", grupo.transform, "disco", Kit.Centro, new Vector2(0, estrela ? -2 : 0), new Vector2(diametro, diametro),
            new Color(cor.r * 0.55f, cor.g * 0.55f, cor.b * 0.55f, 1f));
        var numero = Kit.Texto("Numero", grupo.transform, "0", estrela ? 40 : 50, Kit.Centro, new Vector2(0, estrela ? 0 : 2), new Vector2(100, 80));
        numero.fontStyle = FontStyle.Bold;
        return numero;
    }
}
