namespace Vortelim.Game;

// The menu strip: its public face, so that the screens compile against it. The menus engineer replaces this file.
public partial class BotaoManager : Behaviour
{
    public enum Anima { MENU = 0, BOTOES = 1 }

    public static readonly string triggerMenu = "gatilho_menu";
    public static readonly string triggerBotoes = "gatilho_botoes";
    public float contTime;

    public void SetTelaInicio() { }
    public void SetTelaGame() { }
    public void SetTelaJornal() { }
    public void SetTelaGaleria() { }
    public void MostraMenu() { }
    public void MostraBotoes() { }
    public void HideBotoesJornal() { }
    public void SetTrigger(Anima newAnima) { }
}
