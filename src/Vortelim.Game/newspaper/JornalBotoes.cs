namespace Vortelim.Game;

/// <summary>
/// Puts the newspaper's behaviour on the menu strip's previous, next and save buttons. The strip owns the button
/// objects (their pictures, sounds, press animations and when they show); this only makes them page the gallery and
/// save the page. Call it once, from the strip's scene data, with the three button objects. Calling it again on the
/// same objects changes nothing.
/// </summary>
public static class JornalBotoes
{
    public static void Instala(GameObject botaoLeft, GameObject botaoRight, GameObject botaoSalvar)
    {
        if (botaoLeft != null) Botao<ClickBotoesGaleria>(botaoLeft).direcao = ClickBotoesGaleria.Direcao.PREVIOUS;
        if (botaoRight != null) Botao<ClickBotoesGaleria>(botaoRight).direcao = ClickBotoesGaleria.Direcao.NEXT;
        if (botaoSalvar != null) Botao<ClickSalvar>(botaoSalvar);
    }

    static T Botao<T>(GameObject go) where T : Component => go.GetComponent<T>() ?? go.AddComponent<T>();
}
