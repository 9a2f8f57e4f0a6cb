/*
 * MoregameManager creates this object, sets Infor and then calls ShowMoregame, which picks a
 * layout and puts the picture into it. Enabling the object hides the close button and starts the
 * countdown that reveals it. The download button hands over to MoregameManager and leaves the
 * promotion open, while closing reports to the stored callback and destroys the object.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.Moregame;

/// <summary>The full-screen promotion of the featured app: its picture, a download button and a close button that shows after 3 seconds.</summary>
public sealed class MoreGameFullManager : MonoBehaviour
{
    public const float CloseDelaySeconds = 3f;

    public MoregameInfor? Infor;
    public Image? ImgLandscape;
    public Image? ImgPortrait;
    public GameObject? landscapeContent;
    public GameObject? portraitContent;
    public Button? closeBtn;
    public Button? downloadBtn;
    public GameObject? contentScrollView;
    public Action<bool>? moreGameCallBack;

    private Coroutine? closeShow;

    public void ShowMoregame(Texture2D image, Action<bool> callback, bool forceFirstTime, bool portrait)
    {
        if (forceFirstTime)
            Time.TimeScale = 1f;
        moreGameCallBack = callback;
        // A portrait app on a 1920 by 1080 screen still gets the landscape view; equal sides count
        // as portrait.
        var usePortrait = portrait && Screen.Width <= Screen.Height;
        portraitContent?.SetActive(usePortrait);
        landscapeContent?.SetActive(!usePortrait);
        var view = usePortrait ? ImgPortrait : ImgLandscape;
        if (view is not null)
            view.Sprite = new Sprite(image) { Name = Infor?.GameName ?? "moregame-full" };
    }

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(OnClose);
        downloadBtn?.OnClick.AddListener(() => MoregameManager.Instance?.OnClick(this));
    }

    protected override void OnEnable()
    {
        closeBtn?.GameObject.SetActive(false);
        // A countdown left from an earlier enable could otherwise reveal the button before the new
        // delay is over.
        StopCoroutine(closeShow);
        closeShow = StartCoroutine(ShowCloseLater());
    }

    private IEnumerator ShowCloseLater()
    {
        // Waits in real time, so the button appears even while Time.TimeScale is 0.
        yield return new WaitForSecondsRealtime(CloseDelaySeconds);
        closeBtn?.GameObject.SetActive(true);
    }

    private void OnClose()
    {
        moreGameCallBack?.Invoke(true);
        Destroy(GameObject);
    }
}
