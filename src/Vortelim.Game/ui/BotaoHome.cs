namespace Vortelim.Game;

/// <summary>
/// A button that opens a configured web address. It leaves the game for the browser, so a scene that places it must put
/// it behind the parents' gate (the gate's popup scene), never where a child can press it directly. (On a phone its
/// screen quit on the back key; here the back key goes back, as on every screen.)
/// </summary>
public class BotaoHome : SomClique
{
    /// <summary>The address without its scheme, e.g. "www.pirilos.com.br/revista".</summary>
    public string urlSemHttp;

    /// <summary>The address opened: always over https, whatever scheme the scene data wrote in front.</summary>
    public string Url
    {
        get
        {
            var s = (urlSemHttp ?? "").Trim();
            foreach (var prefixo in new[] { "https://", "http://" })
                if (s.StartsWith(prefixo, StringComparison.OrdinalIgnoreCase)) s = s.Substring(prefixo.Length);
            return "https://" + s;
        }
    }

    public override void ActionFinishClique()
    {
        Application.OpenURL(Url);
        isBloqueado = false;
    }
}
