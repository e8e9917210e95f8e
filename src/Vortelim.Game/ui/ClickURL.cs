namespace Vortelim.Game;

/// <summary>
/// The menu button that leads to the publisher's web page: it only opens the parents' gate (the popup scene named by
/// <see cref="parental"/>); the gate alone opens the page.
/// </summary>
public class ClickURL : ClickBounce
{
    /// <summary>Used when the game is given no address of its own (<see cref="OpcoesJogo.UrlEditora"/>).</summary>
    public const string UrlPadrao = "https://www.pirilos.com.br/revista";

    [Scene] public string parental = Cenas.Parental;

    /// <summary>The address of the publisher's magazine page.</summary>
    public static string UrlPirilosHome
    {
        get
        {
            var url = OpcoesJogo.Atuais.UrlEditora;
            return string.IsNullOrWhiteSpace(url) ? UrlPadrao : url.Trim();
        }
    }

    public override void Init() { }
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        TelaManager.LoadPopupScene(parental);
    }
}
