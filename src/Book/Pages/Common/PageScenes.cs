namespace Tindlewick.Book;

/// <summary>
/// Builds the page scene of each printed picture under its root (child 0 of the picture's image target).
/// The root's local XZ plane is the paper, +Y up from it, +Z toward the top of the page; the picture spans
/// 1.9 x 2.5 units around the origin. Pages without a diorama yet show their title.
/// </summary>
public static class PageScenes
{
    public static void Build(PageId id, Engine.SceneObject root)
    {
        switch (id)
        {
            case PageId.Cover:
                CoverScene.Build(root);
                break;
            case PageId.Page1:
                PageOne.Build(root);
                break;
            case PageId.Page10:
                PageTen.Build(root);
                break;
            case PageId.Page11:
                PageEleven.Build(root);
                break;
            case PageId.Page2:
                PageTwo.Build(root);
                break;
            case PageId.Page3:
                PageThree.Build(root);
                break;
            case PageId.Page4:
                PageFour.Build(root);
                break;
            case PageId.Page5:
                PageFive.Build(root);
                break;
            case PageId.Page6:
                PageSix.Build(root);
                break;
            case PageId.Page7:
                PageSeven.Build(root);
                break;
            case PageId.Page8:
                PageEight.Build(root);
                break;
            case PageId.Page9:
                PageNine.Build(root);
                break;
            case PageId.Page14:
                PageFourteen.Build(root);
                break;
            case PageId.BackCover:
                BackCoverScene.Build(root);
                break;
            case PageId.VantrelleCover or PageId.SkelloryCover:
                SiblingCoverScene.Build(root);
                break;
            case PageId.Page12:
                PageTwelve.Build(root);
                break;
            case PageId.Page13:
                PageThirteen.Build(root);
                break;
            default:
                PagePlaceholder.Build(root, id);
                break;
        }
    }
}
